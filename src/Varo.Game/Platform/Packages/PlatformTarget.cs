namespace Quor.Utilities.Shared;

/// <summary>What a build is made for. Peers exchange the numbers.</summary>
public enum PlatformTarget
{
    Standard = 0,
    Oculus_Mobile = 1,
    Oculus_PC = 2,
    Steam = 3,
    Daydream_Mobile = 4,
    Oculus_Mobile_Demo = 5,
    PS4 = 6,
    Xiaomi = 7,
    Oculus_Standalone = 8,
    Viveport = 9,
}

/// <summary>A family of headsets.</summary>
public enum ActiveDevice
{
    None = 0,
    Gear = 1,
    Go = 2,
    Rift = 3,
    Vive = 4,
    PSVR = 5,
    Quest = 6,
}

/// <summary>Which set of templates a platform uses.</summary>
public enum ResourcesPrefix
{
    Mobile = 0,
    PC = 1,
}

/// <summary>The style of a family's buttons.</summary>
public enum BasicInputType
{
    General = 0,
    Vive = 1,
}
