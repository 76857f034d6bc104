namespace Varo.Platform;

/// <summary>How a rig's hands and head lie to each other, for telling whether the arms are stretched out.</summary>
/// <param name="Across">From the left hand to the right.</param>
/// <param name="ToHead">From the point between the hands to the head.</param>
internal readonly record struct TPose(Vector3 Across, Vector3 ToHead)
{
    public float Span => Across.Length();

    /// <summary>1 when the hands lie straight across the rig.</summary>
    public float Straightness => Across.Normalised.X;

    public static TPose Of(Rig rig)
    {
        Vector3 left = rig.inputHandLeft.LocalPosition;
        Vector3 right = rig.inputHandRight.LocalPosition;
        return new TPose(right - left, rig.inputHead.LocalPosition - (left + right) / 2f);
    }
}
