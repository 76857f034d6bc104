using Jitter2;

namespace Varo.Engine.Physics;

/// <summary>
/// The constraint solver. It is given masses, joints and contact points but no shapes, so scenery costs it nothing.
/// </summary>
internal static class Solver
{
    // The solver lets things sink in by a fixed 0.01 units, which in metres would show on a drinks can.
    public const float UNITS_PER_METRE = 5f;

    /// <summary>What inertia and torque are multiplied by on their way into the solver.</summary>
    public const float SQUARE_UNITS = UNITS_PER_METRE * UNITS_PER_METRE;

    public static World World => field ??= new World();

    /// <summary>A body's counterpart in the solver; the fixed world for none.</summary>
    public static RigidBody Of(Body? body) => body?.Solid ?? World.NullBody;

    public static JVector ToUnits(Vector3 metres) => metres * UNITS_PER_METRE;

    public static Vector3 ToMetres(JVector units) => (Vector3)units / UNITS_PER_METRE;

    public static void Step(float seconds)
    {
        World.Gravity = ToUnits(Simulation.Gravity);
        World.SolverIterations = (Math.Max(Simulation.SolverIterations, 1), World.SolverIterations.Item2);
        World.Step(seconds, multiThread: false);
    }
}
