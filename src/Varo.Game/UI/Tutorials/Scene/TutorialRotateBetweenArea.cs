namespace Varo.UI;

/// <summary>Rolls a UI element by how far across it stands.</summary>
public sealed class TutorialRotateBetweenArea : Component
{
    public required UiRect _form;
    public required RotationInfo _baseRotation;
    public RotationInfo[] _overrides = [];

    /// <summary>The first override that names this platform or device, or else the base.</summary>
    public RotationInfo UseInfo =>
        field ??= Array.Find(_overrides, info => info.AppliesTo(PlatformManager.instance.activePlatform)) ?? _baseRotation;

    public static float Remap(float value, float fromStart, float fromEnd, float toStart, float toEnd) =>
        (value - fromStart) * (toEnd - toStart) / (fromEnd - fromStart) + toStart;

    protected override void OnFrame()
    {
        float share = Maths.InverseLerp(UseInfo.startX, UseInfo.endX, _form.AnchoredPosition.X);
        _form.Owner.LocalAngles = new Vector3(0f, 0f, Maths.Lerp(UseInfo.startRot, UseInfo.endRot, share));
    }

    /// <summary>The roll in degrees at two places across the canvas, and where that holds.</summary>
    public sealed record RotationInfo(float startX, float startRot, float endX, float endRot)
    {
        public bool checkPlatform;
        public List<PlatformTarget> platforms = [];
        public bool checkDevice;
        public List<ActiveDevice> devices = [];

        public bool AppliesTo(PlatformPackage platform) =>
            (checkPlatform && platforms.Contains(platform.target)) || (checkDevice && devices.Contains(platform.activeDevice.target));
    }
}
