namespace Varo.Engine.Physics;

/// <summary>The settings of the physical world, and the order of its fixed step.</summary>
public static class Simulation
{
    /// <summary>A longer move in one step is a jump, such as a shift of the origin: nothing along the way is touched.</summary>
    internal const float TELEPORT_METRES = 60f;

    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public static int SolverIterations { get; set; } = 7;

    /// <summary>The kinetic energy, in joules per kilogram, below which a body falls asleep.</summary>
    public static float SleepThreshold { get; set; } = 0.0005f;

    internal static void Step()
    {
        Dynamics.Step(Clock.PhysicsStep);

        ColliderIndex.Refresh();
        Triggers.Detect();
        Dynamics.WakeDisturbed();
        ColliderIndex.EndStep();

        // Last, because a listener may move, re-parent or destroy anything.
        Triggers.Report();
        Contacts.Report();
    }
}
