namespace Varo.Services.Headsets;

/// <summary>How the simulated player holds head and hands.</summary>
public enum Stance
{
    /// <summary>One hand's beam follows a cursor.</summary>
    Pointing,

    /// <summary>Steering moves whatever the flyer is steered with.</summary>
    Flying,

    /// <summary>Stretched out to be measured.</summary>
    ArmsOut,

    /// <summary>The same, on a chair.</summary>
    ArmsOutSeated,
}

/// <summary>What the flyer listens to, and so what steering has to move.</summary>
public enum SteeringStyle
{
    /// <summary>Both hands, as if on a bar.</summary>
    Bar,

    Look,

    HeadTilt,

    /// <summary>The direction and roll of one hand.</summary>
    Hand,

    Stick,
}

/// <summary>Tells the simulated player how to stand while its object is active. The cue enabled last wins.</summary>
public sealed class StanceCue : Component
{
    private static readonly List<StanceCue> Running = [];

    public required Stance stance;

    /// <summary>Where the eyes rest while the player is not travelling; straight ahead without one.</summary>
    public SceneObject? focus;

    /// <summary>A further condition, for things that hide without being switched off.</summary>
    public Func<bool>? when;

    /// <summary>Point with the middle of the view, even with a controller in hand.</summary>
    public bool byGaze;

    public Func<SteeringStyle> style = () => SteeringStyle.Bar;

    internal static StanceCue? Current => Running.FindLast(cue => cue.when?.Invoke() ?? true);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
