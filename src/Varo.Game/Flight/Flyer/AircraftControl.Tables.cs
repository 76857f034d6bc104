namespace Varo.Flight;

// Each table holds the values of the hang glider, the race plane and the wingsuit. Speeds and sink rates are in m/s.
public sealed partial class AircraftControl
{
    /// <summary>The largest steering reading, in degrees per second.</summary>
    public const float _ROTSPEED_MAX = 70f;

    /// <summary>Metres per second that a full boost adds.</summary>
    private const float _BOOSTSPEED = 30f;

    private readonly float[] _lookTurnSensitivity = [0.75f, 1f, 0.5f];
    private readonly float[] _lookPitchSensitivity = [0.75f, 1.25f, 1f];

    // The glide curve: the sink rate at the slowest, the most efficient and the fastest speed.
    private readonly float[] _STALLSPEED = [4f, 7f, 8f];
    private readonly float[] _STALLDROP = [5f, 15f, 28f];
    private readonly float[] _MINSINKSPEED = [11f, 13.5f, 58f];
    private readonly float[] _MINSINKDROP = [1f, 3.8f, 22.7f];
    private readonly float[] _MAXSPEED = [32f, 22f, 78f];
    private readonly float[] _MAXDROP = [5f, 3.5f, 45f];

    // Metres per second squared, with the nose straight down and straight up.
    private readonly float[] _MAXDOWNWARDACCELERATION = [3f, 3f, 5f];
    private readonly float[] _MAXUPWARDDECELERATION = [2f, 2f, 6f];

    private readonly float[] _PITCHRESISTANCE = [0.015f, 0.005f, 0.005f];
    private readonly float[] _GROUNDEFFECTDISTANCE = [15f, 18f, 3f];
    private readonly float[] _GROUNDEFFECTMULTIPLIER = [0.1f, 0.1f, 0.2f];
    private readonly float[] _THERMALLIFTMULTIPLIER = [1f, 0.1f, 0.1f];
    private readonly float[] _WINDSTREAKSPEEDMULTIPLIER = [1f, 2f, 1f];

    // The engine. Its throttle runs from 0 to 100, and the rates are per second.
    private readonly bool[] _POWEREDFLIGHT = [false, true, false];
    private readonly float[] _MAXTHROTTLESPEED = [0f, 38.5f, 0f];
    private readonly float[] _MINTHROTTLESPEED = [0f, 21f, 0f];
    private readonly float[] _ACCELERATIONRATE = [0f, 9.5f, 0f];
    private readonly float[] _DECELERATIONRATE = [0f, 15f, 0f];

    private int Craft => (int)_aircraftType;

    /// <summary>Keeps this flyer at or above a speed for the rest of the scene.</summary>
    public void OverwriteStallSpeed(float speed) => _STALLSPEED[Craft] = speed;
}
