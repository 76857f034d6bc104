namespace Varo.Tests.Tutorials;

/// <summary>A new player in the real tutorial, with a gamepad.</summary>
internal static class Pupil
{
    public static FlightTutorial Tutorial => Scenes.Find<FlightTutorial>()!;

    /// <summary>What the hand lesson is asking for; empty between its steps.</summary>
    public static string Instruction => Tutorial.touchIntroText?.Text ?? "";

    public static FlightTutorial Arrive(PlatformTarget target = PlatformTarget.Oculus_PC)
    {
        Launch.Start(target);
        WaitFor<TutorialState>();
        return Tutorial;
    }

    public static void WaitFor<TState>(float limitSeconds = 30f) where TState : IState =>
        Frames.Until(() => StateMachine.CurrentState is TState && !StateMachine.IsFading, limitSeconds);

    /// <summary>Holds the stick as the lesson's picture shows until the first rings appear. Returns what was asked for.</summary>
    public static List<string> TakeHandLesson()
    {
        FlightTutorial tutorial = Tutorial;
        Animator picture = tutorial.touchIntroAnimator!;
        List<string> asked = [];
        Frames.Until(
            () =>
            {
                Gamepad.LeftStick = new Vector2(Is("Right") - Is("Left"), Is("Up") - Is("Down"));
                if (tutorial.touchIntroText!.Text is { Length: > 0 } text && asked.LastOrDefault() != text)
                {
                    asked.Add(text);
                }

                return tutorial.NextRing is not null;
            },
            limitSeconds: 90f);
        return asked;

        float Is(string pose) => picture.IsIn(pose) ? 1f : 0f;
    }

    /// <summary>Steers at each ring in turn, or beside it by some metres, until a condition holds.</summary>
    public static void Fly(Func<bool> until, float beside = 0f, float limitSeconds = 200f)
    {
        FlightTutorial tutorial = Tutorial;
        AircraftControl flyer = tutorial._player;
        Frames.Until(
            () =>
            {
                Gamepad.LeftStick = tutorial.IsAlive() && tutorial.NextRing is { } ring
                    ? StickToward(flyer.currentDir, ring.ToWorldPoint(Vector3.Right * beside) - flyer.Owner.Position)
                    : Vector2.Zero;
                return until();
            },
            limitSeconds);
    }

    private static Vector2 StickToward(Vector3 heading, Vector3 wanted)
    {
        const float FULL_STICK_DEGREES = 10f;
        Vector3 now = Quaternion.Facing(heading).Angles;
        Vector3 then = Quaternion.Facing(wanted).Angles;
        return (new Vector2(Maths.DeltaAngle(now.Y, then.Y), Maths.DeltaAngle(then.X, now.X)) / FULL_STICK_DEGREES).LimitedTo(1f);
    }
}
