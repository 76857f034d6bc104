namespace Varo.Content.Flight;

/// <summary>Which layers touch and trigger each other. Any pair that is not named here never does.</summary>
public static class LayerRules
{
    public static void Apply()
    {
        LayerMatrix.SeparateAll();

        // The crash probe fires on whatever it meets, so the flyer has a volume for each purpose.
        Meet(Layers.CrashProbe, Layers.Ground);
        Meet(Layers.Flyer, Layers.FlightVolumes);
        Meet(Layers.EffectProbe, Layers.HardEffects, Layers.SoftEffects);
        Meet(Layers.Ragdoll, Layers.Ground);

        int[] loose = [Layers.Default, Layers.Grabbable, Layers.ContactToys];
        foreach (int layer in loose)
        {
            Meet(layer, [.. loose, Layers.Ground, Layers.SmallScenery, Layers.Hands]);
        }
    }

    private static void Meet(int layer, params int[] others) =>
        Array.ForEach(others, other => LayerMatrix.Set(layer, other, meet: true));
}
