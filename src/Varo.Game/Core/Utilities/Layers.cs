namespace Varo.Core;

/// <summary>The layers that decide what casts hit, what touches what, and how far things are drawn.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Everything the pointer can pick, and the start circle.</summary>
    public const int Menus = 5;

    /// <summary>What charges boost and what a racer crashes into.</summary>
    public const int Ground = 8;

    /// <summary>All that the loading room's camera sees.</summary>
    public const int LoadingRoom = 20;

    /// <summary>The local flyer's body, which meets only <see cref="FlightVolumes"/>.</summary>
    public const int Flyer = 21;

    /// <summary>The volume that crashes the flyer on anything it meets.</summary>
    public const int CrashProbe = 22;

    /// <summary>The flyer's volume that brushes trees and waterfalls.</summary>
    public const int EffectProbe = 23;

    /// <summary>Thermals, collectables, finish lines and other triggers to fly through.</summary>
    public const int FlightVolumes = 24;

    public const int Grabbable = 25;

    public const int Hands = 26;

    /// <summary>Toys that change their owner by touching each other.</summary>
    public const int ContactToys = 27;

    public const int Ragdoll = 28;

    /// <summary>Not drawn from far away.</summary>
    public const int SmallScenery = 29;

    /// <summary>Things that the flyer brushes without crashing, such as trees.</summary>
    public const int HardEffects = 30;

    /// <summary>Volumes that the flyer passes through, such as a waterfall's spray.</summary>
    public const int SoftEffects = 31;

    public static LayerMask GroundMask => LayerMask.Of(Ground);
}
