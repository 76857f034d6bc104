namespace Varo.Content.Maps;

/// <summary>The Valley as scenery for the scenes in which nobody races.</summary>
public static class Vistas
{
    /// <summary>How far above the start platform the open sky is seen from.</summary>
    private static readonly Vector3 Aloft = new(0f, 4700f, 3200f);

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

    /// <summary>Ranges far below and all round, which keep their distance from a viewer however far it flies.</summary>
    public static SceneObject OpenSky(SceneObject? viewer = null)
    {
        var ranges = new SceneObject("Ranges") { Position = -Aloft };
        SceneryPlan.AddBackdrop(ranges, Map, TerrainMeshes.Backdrop(new Landform(Map)));
        return viewer is null ? ranges : ranges.With(new KeepsDistance { viewer = viewer });
    }

    private sealed class KeepsDistance : Component
    {
        public required SceneObject viewer;

        protected override void OnLateFrame() => Owner.Position = viewer.IsAlive() ? viewer.Position - Aloft : Owner.Position;
    }
}
