namespace Varo.Content.Maps;

/// <summary>The Valley as scenery for the scenes in which nobody races.</summary>
public static class Vistas
{
    private static MapDesign Map => MapDesign.All[0];

    /// <summary>The slow part of <see cref="Lookout"/>, for a scene's preparation.</summary>
    public static void PrepareLookout(Action<float> progress) => SceneryPlan.Of(Map, progress);

    /// <summary>The whole map, placed so that a level knoll lies round the origin with the view toward +z.</summary>
    public static SceneObject Lookout()
    {
        SceneObject scenery = SceneryPlan.Of(Map).Build();
        scenery.Pose = Valley.Lookout.Inverted;
        return scenery;
    }
}
