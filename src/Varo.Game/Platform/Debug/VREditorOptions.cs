namespace Varo.Platform;

/// <summary>A switch of the <see cref="VREditorOptions"/>. Only <see cref="On"/> counts as on.</summary>
public enum SimOption
{
    Auto = 0,
    On = 1,
    Off = 2,
}

/// <summary>A device for <see cref="VRMapping"/> to pretend to have, so that its scenes can be authored without it.</summary>
public struct VREditorOptions
{
    /// <summary><see cref="ActiveDevice.None"/> pretends nothing.</summary>
    public ActiveDevice device;

    public SimOption hasRoomscale;
    public SimOption handsConnected;
    public SimOption nubConnected;
}
