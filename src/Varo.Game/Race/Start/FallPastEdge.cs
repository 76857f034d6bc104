namespace Varo.Race;

/// <summary>Lets a player who walks off the front of the platform before the launch fall, then starts the race over.</summary>
public sealed class FallPastEdge : Component
{
    /// <summary>The player must first have stood this many metres behind the edge.</summary>
    private const float ResetBufferDist = 0.2f;

    private const float GRAVITY = 9.8f;
    private const float FALL_SECONDS = 2.5f;
    private const float FADE_SECONDS = 2f;
    private const float LEGS_STILL_AFTER_SECONDS = 1.5f;

    /// <summary>Scaled by the square of the drop speed, so the fall starts gently.</summary>
    private static readonly Vector3 _fallDirection = new Vector3(0f, -1f, 0.35f) * 0.1f;

    /// <summary>The world z of the edge; by default out of reach.</summary>
    public float edgeZ = 1_000_000f;

    public required SceneObject tracker;
    public BodyIK? bodyIk;

    private bool _canFall;

    public static bool Falling { get; private set; }

    protected override void OnFirstFrame() => Falling = false;

    protected override void OnFrame()
    {
        if (GameEventMediator.PlayerLauched || Falling)
        {
            return;
        }

        float z = tracker.Position.Z;
        _canFall |= z < edgeZ - ResetBufferDist;
        if (_canFall && z >= edgeZ)
        {
            Run(Fall());
        }
    }

    private IEnumerator<Wait> Fall()
    {
        Falling = true;
        _canFall = false;
        bool fading = false;
        for (float time = Clock.Delta; ; time += Clock.Delta)
        {
            float dropSpeed = time * GRAVITY;
            bodyIk?.SetLocomotion(Maths.Clamp01(LEGS_STILL_AFTER_SECONDS - time));
            Owner.Position += _fallDirection * (dropSpeed * dropSpeed * Clock.Delta);
            if (time > FALL_SECONDS && !fading)
            {
                fading = true;
                VRCameraFade.Primary?.FadeWhenReady(true, StartOver, FADE_SECONDS);
            }

            yield return Wait.Frame;
        }
    }

    private void StartOver()
    {
        StopRoutines();
        FloatingOrigin.MoveToPlatform();
        GameEventMediator.Reset();
        VRCameraFade.Primary?.FadeWhenReady(false, null, FADE_SECONDS);
        Falling = false;
    }
}
