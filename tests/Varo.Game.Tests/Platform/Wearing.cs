namespace Varo.Tests.Platform;

/// <summary>The game's devices with nobody moving them, so that a test can write the hardware itself.</summary>
internal static class Wearing
{
    public static void Headset(PlatformTarget target = PlatformTarget.Oculus_PC, HeadsetProfile? profile = null)
    {
        GameContent.Register();
        VersionAssistant.Version.platformTarget = target;
        Hardware.PlugIn(profile ?? Devices.ProfileOf(Platforms.UsualDevice(target)));
        Hardware.Head = At(0f, 1.7f, 0f);
        UserAssistant.Create(null);
        VRMapping.Init();
        Frames.Step();
    }

    public static Pose At(float x, float y, float z) => new(new Vector3(x, y, z), Quaternion.Identity);

    /// <summary>Steps a frame at whose start the hardware changes.</summary>
    public static void Frame(Action change)
    {
        FrameLoop.Add(FrameStage.Devices, change);
        Frames.Step();
        FrameLoop.Remove(FrameStage.Devices, change);
    }
}
