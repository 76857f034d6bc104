using Varo.Content.Flight;
using Varo.Content.UI;
using Aircraft = Varo.Flight.AircraftControl.aircraftType;

namespace Varo.Tests.Flight;

/// <summary>A flyer in empty air, with a headset whose head and hands the test holds itself.</summary>
internal sealed class Cockpit
{
    private const float EYE_HEIGHT = 1.7f;

    private readonly Flyer _flyer;

    public Cockpit(Aircraft aircraft = Aircraft.wingSuit, ActiveDevice device = ActiveDevice.Rift)
    {
        GameContent.Register();
        VersionAssistant.Version.platformTarget =
            device == ActiveDevice.Go ? PlatformTarget.Oculus_Mobile : PlatformTarget.Oculus_PC;
        Hardware.PlugIn(Devices.ProfileOf(device));
        VRMapping.Init();
        UserAssistant.Login(null);
        QualityManager.Instance.Init(null);
        SoundPackageManager.StateChange(SoundPackageType.Game);
        VRMapping.SetPositionTracking(true);
        Hardware.Head = new Pose(Vector3.Up * EYE_HEIGHT, Quaternion.Identity);
        HoldBar(tilt: 0f, raised: 0f);

        Flyer? flyer = null;
        new Template("Flyer", () =>
        {
            var root = new SceneObject("Flyer");
            flyer = Flyer.Build(root, Vector3.Zero, EYE_HEIGHT, startCircle: false);
            flyer.Control._aircraftType = aircraft;
            PauseMenu.Build(flyer.Rig.Eye, inTutorial: false);
            return root;
        }).Spawn();
        _flyer = flyer!;

        // Long enough for the smoothing of the hands to settle once the flight begins.
        Frames.Step();
        for (int i = 0; i < 200; i++)
        {
            Control.GetPlayerInput(out _, out _);
        }
    }

    public AircraftControl Control => _flyer.Control;

    public SceneObject Root => Control.Owner;

    public SceneObject Body => _flyer.Body;

    public Vector3 Velocity => Control.currentDir / Frames.LENGTH;

    public float Charge => Part("Charge").Require<LerpImageFill>().PreviousValue;

    public static IEnumerable<string> Playing =>
        from source in Scenes.FindAll<SoundSource>()
        where source.IsPlaying && source.Clip is not null
        select source.Clip!.Name;

    /// <param name="tilt">Degrees by which the right hand is the lower one.</param>
    /// <param name="raised">Metres above the neutral height.</param>
    public static void HoldBar(float tilt, float raised)
    {
        var middle = new Vector3(0f, EYE_HEIGHT - 0.3f + raised, 0.4f);
        Vector3 half = Quaternion.FromAngles(0f, 0f, -tilt) * Vector3.Right * 0.4f;
        Hardware.Left.MoveTo(new Pose(middle - half, Quaternion.Identity));
        Hardware.Right.MoveTo(new Pose(middle + half, Quaternion.Identity));
    }

    /// <summary>Buttons count in the frame in which they move.</summary>
    public static void Press(PushButton button, float seconds = 0.05f)
    {
        InNextFrame(() => button.Set(true));
        Frames.Seconds(seconds);
        InNextFrame(() => button.Set(false));
    }

    public SceneObject Part(string name) => Root.FindDeep(name)!;

    public Cockpit Airborne()
    {
        Control.SkipLaunch();
        return this;
    }

    /// <summary>A wide plane of ground that travels with the flyer, at an offset from it.</summary>
    public SceneObject Ground(Vector3 offset)
    {
        SceneObject ground = Root.AddChild("Ground", offset);
        (ground.Layer, ground.Forward) = (Layers.Ground, offset);
        return ground.With(new BoxCollider { Size = new Vector3(100f, 100f, 1f), Centre = Vector3.Forward * 0.5f });
    }

    private static void InNextFrame(Action action)
    {
        FrameLoop.Add(FrameStage.Devices, action);
        Frames.Step();
        FrameLoop.Remove(FrameStage.Devices, action);
    }
}
