using Varo.Engine.Graphics;

namespace Varo.Services.Tests.Headsets;

/// <summary>A simulated player on a floor, with a camera and two hands that follow the hardware as a game's would.</summary>
internal sealed class Room
{
    public Room(HeadsetProfile? profile = null)
    {
        Display.Resize(1280, 720);
        SimulatedPlayer.Start(profile ?? HeadsetProfile.Rift);
        Camera = Floor.AddChild("Eye").With(new TrackedCamera()).Add<Camera>();
        Left = Floor.AddChild("Left");
        Right = Floor.AddChild("Right");
        Floor.Add(new PointerCue { leftHand = Left, rightHand = Right });
        FrameLoop.Add(FrameStage.Pump, () => (Left.LocalPose, Right.LocalPose) = (Hardware.Left.Pose, Hardware.Right.Pose));
        Frames.Seconds(1f);
    }

    /// <summary>Away from the origin and turned, so that mixing up the spaces shows.</summary>
    public SceneObject Floor { get; } = new("Floor") { Position = new Vector3(40f, 7f, -12f), Angles = new Vector3(0f, 50f, 0f) };

    public Camera Camera { get; }

    public SceneObject Left { get; }

    public SceneObject Right { get; }

    public static void Tap<TButton>(ButtonSet<TButton> buttons, TButton button, float seconds = 0.05f) where TButton : struct, Enum
    {
        buttons.Set(button, true);
        Frames.Seconds(seconds);
        buttons.Set(button, false);
        Frames.Step();
    }

    public StanceCue Stand(Stance stance, SteeringStyle style = SteeringStyle.Bar) =>
        Floor.AddChild("Cue").Add(new StanceCue { stance = stance, style = () => style });

    /// <summary>Carries the floor along for a while.</summary>
    public void Travel(Vector3 velocity, float seconds)
    {
        for (float elapsed = 0f; elapsed < seconds; elapsed += Frames.LENGTH)
        {
            Floor.Position += velocity * Frames.LENGTH;
            Frames.Step();
        }
    }
}
