namespace Varo.Engine.Animation;

/// <summary>Bends one limb toward a target after the frame's animation.</summary>
public sealed class LimbSolver : Component
{
    private static readonly StageWork<LimbSolver> Running = new(FrameStage.InverseKinematics, solver => solver.Solve());

    private BoneMemory? _memory;

    public required Limb Limb
    {
        get;
        set
        {
            _memory = value == field ? _memory : null;
            field = value;
        }
    }

    public BoneTarget Target { get; } = new();

    /// <summary>The world axis that the joint bends about.</summary>
    public Vector3 BendNormal { get; set; } = Vector3.UnitY;

    /// <summary>Raised after every solve, while the bones can still be adjusted as part of it.</summary>
    internal event Action? Solving;

    public void Solve()
    {
        _memory ??= new BoneMemory(Limb.Upper, Limb.Lower, Limb.End);
        _memory.BeforeSolve();
        Limb.Follow(Target, BendNormal);
        Solving?.Invoke();
        _memory.AfterSolve();
    }

    protected override void OnEnable() => Running.Enrol(this);
}
