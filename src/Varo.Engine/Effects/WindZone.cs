namespace Varo.Engine.Effects;

/// <summary>Blows along its forward axis on every emitter that feels wind.</summary>
public sealed class WindZone : Component
{
    private static readonly List<WindZone> Blowing = [];

    /// <summary>Acceleration in metres per second squared.</summary>
    public float Strength { get; set; }

    internal static Vector3 Total()
    {
        Vector3 wind = default;
        foreach (WindZone zone in Blowing)
        {
            wind += zone.Owner.Forward * zone.Strength;
        }

        return wind;
    }

    protected override void OnEnable() => Blowing.Add(this);

    protected override void OnDisable() => Blowing.Remove(this);
}
