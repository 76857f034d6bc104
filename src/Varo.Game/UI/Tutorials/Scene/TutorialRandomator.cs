namespace Varo.UI;

/// <summary>An authoring aid that scatters copies of some templates through a box.</summary>
public sealed class TutorialRandomator : Component
{
    public List<Template> templates = [];
    public int amount;

    /// <summary>Its unit cube is the box.</summary>
    public required SceneObject bounds;

    public Vector3 minRot;
    public Vector3 maxRot;

    public void Randomate()
    {
        for (int i = 0; templates.Count > 0 && i < amount; i++)
        {
            Template template = Rng.Shared.Pick(templates);
            Vector3 position = bounds.ToWorldPoint(Between(new Vector3(-0.5f), new Vector3(0.5f)));
            template.Spawn(position, Quaternion.FromAngles(Between(minRot, maxRot)), Owner);
        }
    }

    private static Vector3 Between(Vector3 min, Vector3 max) =>
        new(Rng.Shared.Range(min.X, max.X), Rng.Shared.Range(min.Y, max.Y), Rng.Shared.Range(min.Z, max.Z));
}
