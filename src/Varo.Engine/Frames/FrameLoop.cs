namespace Varo.Engine;

/// <summary>The points of a frame at which engine modules, services and the host do their work.</summary>
public enum FrameStage
{
    /// <summary>Right after the new input has been taken: devices that derive their state from it.</summary>
    Devices,

    /// <summary>Services deliver their results and notices.</summary>
    Pump,

    /// <summary>Once for each fixed step, after the components' physics-step callbacks.</summary>
    Physics,

    Animation,

    InverseKinematics,

    /// <summary>After the late callbacks: particles, trails and sound follow the final poses.</summary>
    Effects,

    Layout,

    Draw,
}

/// <summary>Runs one frame of everything, in a fixed order. It needs no window and no sound device.</summary>
public static class FrameLoop
{
    private static readonly Action[][] Stages = [.. Enum.GetValues<FrameStage>().Select(_ => Array.Empty<Action>())];

    public static void Add(FrameStage stage, Action work) => Stages[(int)stage] = [.. Stages[(int)stage], work];

    public static void Remove(FrameStage stage, Action work) =>
        Stages[(int)stage] = Array.FindAll(Stages[(int)stage], other => other != work);

    public static void Step(float seconds)
    {
        Clock.Advance(seconds);
        TakeInput();
        Run(FrameStage.Devices);
        Run(FrameStage.Pump);
        StepPhysics();

        CallList.RunFirstFrames();
        CallList.Frame.Run();
        Routines.Resume(Wait.Phase.Frame);
        CallList.RunFirstFrames();
        Run(FrameStage.Animation);
        Run(FrameStage.InverseKinematics);
        CallList.LateFrame.Run();
        CallList.RunFirstFrames();

        Run(FrameStage.Effects);
        Run(FrameStage.Layout);
        Run(FrameStage.Draw);
        CallList.RunFirstFrames();

        Routines.Resume(Wait.Phase.EndOfFrame);
        Destruction.Run();
        Scenes.FinishLoad();
        App.FinishQuit();
    }

    private static void TakeInput()
    {
        Keyboard.Keys.Advance();
        Mouse.Advance();
        Gamepad.Buttons.Advance();
    }

    private static void StepPhysics()
    {
        Clock.InPhysicsStep = true;
        while (Clock.TakePhysicsStep())
        {
            CallList.PhysicsStep.Run();
            Run(FrameStage.Physics);
            Routines.Resume(Wait.Phase.PhysicsStep);
        }

        Clock.InPhysicsStep = false;
    }

    private static void Run(FrameStage stage)
    {
        foreach (Action work in Stages[(int)stage])
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, stage);
            }
        }
    }
}
