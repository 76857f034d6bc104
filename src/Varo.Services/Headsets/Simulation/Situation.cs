namespace Varo.Services.Headsets;

/// <summary>What the simulated player is doing in this frame.</summary>
/// <param name="Stance">How to stand.</param>
/// <param name="Style">What steering moves.</param>
/// <param name="Focus">Where the eyes rest.</param>
/// <param name="LeftHanded">Which hand points.</param>
/// <param name="HasInput">False while the system's own screen takes the input.</param>
internal readonly record struct Situation(Stance Stance, SteeringStyle Style, SceneObject? Focus, bool LeftHanded, bool HasInput)
{
    public bool IsFlying => Stance == Stance.Flying;

    /// <summary>Without a controller the game points with the middle of the view.</summary>
    public bool PointsByGaze => Stance == Stance.Pointing && !Hardware.Hand(LeftHanded).IsConnected;

    public bool PointsByHand => Stance == Stance.Pointing && !PointsByGaze;

    public static Situation Now()
    {
        StanceCue? cue = StanceCue.Current;
        return new Situation(
            cue?.stance ?? Stance.Pointing,
            cue?.style() ?? SteeringStyle.Bar,
            cue?.focus.IfAlive(),
            PointerCue.Current?.leftHanded() ?? false,
            HasInput: !QuitPrompt.IsOpen);
    }
}
