namespace Varo.Services.Headsets;

/// <summary>What the simulated player is doing in this frame.</summary>
/// <param name="Stance">How to stand.</param>
/// <param name="Style">What steering moves.</param>
/// <param name="Focus">Where the eyes rest.</param>
/// <param name="LeftHanded">Which hand points.</param>
/// <param name="ByGaze">The game points with the middle of the view, as it does when there is no controller.</param>
/// <param name="HasInput">False while the system's own screen takes the input.</param>
internal readonly record struct Situation(
    Stance Stance, SteeringStyle Style, SceneObject? Focus, bool LeftHanded, bool ByGaze, bool HasInput)
{
    public bool IsFlying => Stance == Stance.Flying;

    public bool PointsByGaze => Stance == Stance.Pointing && ByGaze;

    public bool PointsByHand => Stance == Stance.Pointing && !ByGaze;

    public static Situation Now()
    {
        StanceCue? cue = StanceCue.Current;
        PointerCue? pointer = PointerCue.Current;
        bool leftHanded = pointer?.leftHanded() ?? false;
        bool byGaze = pointer is not null && (cue is { byGaze: true } || pointer.byGaze() || !Hardware.Hand(leftHanded).IsConnected);
        return new Situation(
            cue?.stance ?? Stance.Pointing,
            cue?.style() ?? SteeringStyle.Bar,
            cue?.focus.IfAlive(),
            leftHanded,
            byGaze,
            HasInput: !QuitPrompt.IsOpen);
    }
}
