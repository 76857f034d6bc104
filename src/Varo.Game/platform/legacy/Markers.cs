namespace Varo.Platform;

/// <summary>Marks an object that belongs in demo builds only. It has no effect.</summary>
public sealed class EnableForDemo : Component;

/// <summary>Marks an object that does not belong in demo builds. It has no effect.</summary>
public sealed class DisableForDemo : Component;

/// <summary>Lists what differs in demo builds. It has no effect.</summary>
public sealed class ToggleForDemo : Component
{
    public List<SceneObject> enableForDemo = [];
    public List<SceneObject> disableForDemo = [];
}

/// <summary>Marks where Steam's services would be started. It has no effect.</summary>
public sealed class SteamSetup : Component
{
    public PlatformSetup? platformSetup;
}

/// <summary>Notes what to fly when a map is opened on its own. It has no effect.</summary>
public sealed class SceneRunFixer : Component
{
    public int mode;
    public int map;
    public int course;
}

/// <summary>Marks a rig made for the Go. It has no effect.</summary>
public sealed class GoTracking : Component;

/// <summary>Marks a remote whose pose is to reach the other players. It has no effect.</summary>
public sealed class VRNetworkNub : Component
{
    public NetworkRig? networkSender;
}

/// <summary>Marks controls that the console has another form of. It has no effect.</summary>
public sealed class Ps4RemoveExtraControls : Component
{
    public SceneObject? _useInstead;
}
