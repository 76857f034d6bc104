namespace Varo.Platform;

public static partial class VRMapping
{
    // Steps are in seconds.
    private const float DESKTOP_STEP = 1f / 90f;
    private const float MOBILE_STEP = 1f / 60f;
    private const float MOBILE_RACE_STEP = 1f / 30f;
    private const float LONGEST_FRAME_WITHOUT_HEADSET = 0.3333334f;

    /// <summary>Matches the physics to the platform's display rate and processor.</summary>
    public static void SetPlatformPhysics()
    {
        (float step, float longestFrame, int iterations, float sleepThreshold) = ActivePlatform.target switch
        {
            PlatformTarget.Standard or PlatformTarget.Oculus_PC or PlatformTarget.Steam or PlatformTarget.Viveport =>
                (DESKTOP_STEP, 0.3f, 7, 0.0005f),
            PlatformTarget.Oculus_Mobile or PlatformTarget.PS4 => (MOBILE_STEP, 0.05f, 5, 0.001f),
            PlatformTarget.Oculus_Standalone => (MOBILE_STEP, 0.05f, 7, 0.001f),
            _ => (MOBILE_STEP, 0.1f, 5, 0.001f),
        };
        Clock.PhysicsStep = step;
        Clock.MaxFrameStep = DevicePresent(false) ? longestFrame : LONGEST_FRAME_WITHOUT_HEADSET;
        Simulation.SolverIterations = iterations;
        Simulation.SleepThreshold = sleepThreshold;
    }

    /// <summary>Halves the physics rate on mobile headsets, where a race needs the time for drawing.</summary>
    public static void ReducePhysicsStep(bool on)
    {
        if (IsMobile())
        {
            Clock.PhysicsStep = on ? MOBILE_RACE_STEP : MOBILE_STEP;
        }
    }
}
