namespace Varo.Content.Bodies;

/// <summary>Where one arm and one leg are. Always written as for the right side.</summary>
/// <param name="Hand">The wrist, as if the chest were at rest: it is carried along when the trunk moves.</param>
/// <param name="Elbow">The direction that the elbow points in.</param>
/// <param name="Foot">The ankle, measured from the floor, so that it stays planted.</param>
/// <param name="Toes">Degrees that the foot points down.</param>
/// <param name="Wrist">Degrees that the hand is bent back.</param>
internal readonly record struct Limbs(Vector3 Hand, Vector3 Elbow, Vector3 Foot, float Toes = 0f, float Wrist = 0f)
{
    public static Limbs Lerp(Limbs a, Limbs b, float t) => new(
        Maths.Lerp(a.Hand, b.Hand, t), Maths.Lerp(a.Elbow, b.Elbow, t), Maths.Lerp(a.Foot, b.Foot, t),
        Maths.Lerp(a.Toes, b.Toes, t), Maths.Lerp(a.Wrist, b.Wrist, t));
}

/// <summary>A pose of the whole body, in the terms one would describe it in. Turns are pitch, yaw and roll in degrees.</summary>
/// <param name="Shift">How far the pelvis is from its place at rest.</param>
internal readonly record struct Posture(Vector3 Shift, Vector3 Hips, Vector3 Back, Vector3 Head, Limbs Left, Limbs Right)
{
    private static readonly Limbs AtEase = new(
        Hand: new(0.32f, 0.83f, 0.06f), Elbow: new(0.4f, 0f, -1f), Foot: new(0.135f, Skeleton.ANKLE_HEIGHT, 0f));

    public static Posture Standing => new(new Vector3(0f, -0.012f, 0f), default, default, default, AtEase, AtEase);

    public Posture Mirrored => new(Side.Left.Mirror(Shift), Flip(Hips), Flip(Back), Flip(Head), Right, Left);

    /// <summary>The posture at a progress of 0 to 1, easing from each key to the next.</summary>
    public static Func<float, Posture> Keyed(params (float At, Posture Posture)[] keys) => progress =>
    {
        int next = Math.Clamp(keys.Count(key => key.At < progress), 1, keys.Length - 1);
        float share = Maths.SmoothStep(0f, 1f, Maths.InverseLerp(keys[next - 1].At, keys[next].At, progress));
        return Lerp(keys[next - 1].Posture, keys[next].Posture, share);
    };

    public static Posture Lerp(Posture a, Posture b, float t) => new(
        Maths.Lerp(a.Shift, b.Shift, t), Maths.Lerp(a.Hips, b.Hips, t), Maths.Lerp(a.Back, b.Back, t), Maths.Lerp(a.Head, b.Head, t),
        Limbs.Lerp(a.Left, b.Left, t), Limbs.Lerp(a.Right, b.Right, t));

    /// <summary>Swings between two postures a number of times, starting and ending on the first.</summary>
    public static Posture Between(Posture a, Posture b, float progress, int times) =>
        Lerp(a, b, 0.5f - 0.5f * float.CosPi(2f * times * progress));

    public Posture Hands(Vector3 hand, Vector3 elbow, float wrist = 0f) => RightHand(hand, elbow, wrist).Mirrored.RightHand(hand, elbow, wrist).Mirrored;

    public Posture RightHand(Vector3 hand, Vector3 elbow, float wrist = 0f) =>
        this with { Right = Right with { Hand = hand, Elbow = elbow, Wrist = wrist } };

    public Posture Feet(Vector3 foot, float toes = 0f) => RightFoot(foot, toes).Mirrored.RightFoot(foot, toes).Mirrored;

    public Posture RightFoot(Vector3 foot, float toes = 0f) => this with { Right = Right with { Foot = foot, Toes = toes } };

    private static Vector3 Flip(Vector3 turn) => new(turn.X, -turn.Y, -turn.Z);
}
