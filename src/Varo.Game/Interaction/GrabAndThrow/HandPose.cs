namespace Varo.Interaction;

/// <summary>The shape a hand model shows. The numbers travel to peers.</summary>
public enum HandPose
{
    /// <summary>Not tracked or not shown; also what a priority holder sets to give up its claim.</summary>
    None = 0,
    Open = 1,
    Fist = 2,
    Gesture = 3,

    /// <summary>Holding the pointer remote.</summary>
    Nub = 4,
    Gun = 5,

    /// <summary>Reaching for an object that the beam is pulling in.</summary>
    PreGrab = 6,

    /// <summary>Near enough to something to grab it.</summary>
    InRange = 7,
    LooseGrab = 8,
    Can = 9,
    Parachute = 10,
}
