/*
 * Converts a flight to bytes and back. Write emits the current version; Read walks the same layout
 * in order and fills the gaps of older records with defaults. The two are not exact inverses: Read
 * tilts the rotations, may lift the positions and adds a closing event time, so writing a flight
 * that was read gives a different record. The reading helpers undo what Write's local Add and
 * AddVector do, so a change on one side needs its match on the other.
 */
using System.Buffers.Binary;
using System.Text;

namespace Varo.Race;

/// <summary>The stored form of a flight. Numbers are big-endian; times, lengths and angles are whole thousandths.</summary>
/// <remarks>Magic, version, score, counted keys (time, position, rotation), counted events (time, id).</remarks>
public static class GhostRecord
{
    private const string MAGIC = "RozirOrovu";
    private const byte MAJOR_VERSION = 0;
    private const byte MINOR_VERSION = 4;
    private const float THOUSANDTHS = 1000f;
    private const uint SIGN_BIT = 1u << 31;
    private const int SCORE_TYPE_SHIFT = 30;
    /// <summary>
    /// The low 30 bits, at most 1,073,741,823; the two bits above them hold the score's type.
    /// </summary>
    private const uint SCORE_MASK = (1u << SCORE_TYPE_SHIFT) - 1;
    private const uint SCORE_IN_POINTS = 1;
    private const float UNTIMED_KEY_SECONDS = 0.1f;
    private const float NEVER = 1e9f;

    // The earliest flights were recorded from a platform below this height, and are lifted to the present one.
    private const float LOW_PLATFORM_HEIGHT = 3000f;
    private static readonly Vector3 _lowPlatformShift = new(0f, 2651f, -2.64f);

    public static byte[] Write(FlightRecording flight, bool scoreIsPoints)
    {
        List<byte> bytes = [.. Encoding.ASCII.GetBytes(MAGIC), MAJOR_VERSION, MINOR_VERSION];
        uint score = scoreIsPoints ? (uint)flight.score : (uint)ToThousandths(flight.score);
        // A time of 83.456 s is stored as 83456, and 1200 points as 0x400004B0, type 1 above the
        // value 0x4B0.
        Add((scoreIsPoints ? SCORE_IN_POINTS << SCORE_TYPE_SHIFT : 0) | (score & SCORE_MASK), sizeof(uint));

        // Two bytes hold at most 65,535 keys, about 109 minutes at the recorder's ten a second.
        Add((uint)flight.times.Count, sizeof(ushort));
        for (int i = 0; i < flight.times.Count; i++)
        {
            Add((uint)ToThousandths(flight.times[i]), sizeof(int));
            AddVector(flight.positions[i]);
            AddVector(flight.rotations[i]);
        }

        Add((uint)flight.events.Count, sizeof(ushort));
        for (int i = 0; i < flight.events.Count; i++)
        {
            Add((uint)ToThousandths(flight.eventTimes[i]), sizeof(int));
            bytes.Add((byte)flight.events[i]);
        }

        return [.. bytes];

        void AddVector(Vector3 vector)
        {
            for (int axis = 0; axis < 3; axis++)
            {
                int value = ToThousandths(vector[axis]);
                // Sign and magnitude, not two's complement: -2.64 becomes 2640 with the top bit
                // set, 0x80000A50, which ReadSigned takes apart.
                Add(value < 0 ? SIGN_BIT | (uint)-value : (uint)value, sizeof(uint));
            }
        }

        void Add(uint value, int size)
        {
            for (int shift = (size - 1) * 8; shift >= 0; shift -= 8)
            {
                bytes.Add((byte)(value >> shift));
            }
        }
    }

    /// <summary>
    /// Reads a record of any version, with its rotations turned into a ghost's pose; none when it is cut short.
    /// </summary>
    public static FlightRecording? Read(byte[] bytes)
    {
        Log.Info($"Ghost loaded: {bytes.Length} bytes");
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes));
            return Read(reader);
        }
        catch (EndOfStreamException)
        {
            // An empty array ends here too: ReadBytes just returns fewer bytes, but reading the
            // version byte after it throws.
            Log.Warning("GhostRecord - The record is cut short");
            return null;
        }
    }

    private static FlightRecording Read(BinaryReader reader)
    {
        string magic = Encoding.ASCII.GetString(reader.ReadBytes(MAGIC.Length));
        (byte major, byte minor) = (reader.ReadByte(), reader.ReadByte());
        Log.Info($"   {magic} v{major}.{minor}");

        // Among 0.x records, 0.2 and up carry key times, 0.3 and up events, and 0.4 and up a
        // score; without one the score is 0.
        FlightRecording flight = FlightRecording.Empty() with { score = major > 1 || minor >= 4 ? ReadScore(reader) : 0f };
        ReadKeys(reader, flight, timed: (major | minor) >= 2);
        if (major != 0 || minor >= 3)
        {
            ReadEvents(reader, flight);
        }

        flight.eventTimes.Add(NEVER);
        return flight;
    }

    private static float ReadScore(BinaryReader reader)
    {
        uint word = ReadWord(reader);
        return word >> SCORE_TYPE_SHIFT == SCORE_IN_POINTS ? word & SCORE_MASK : (word & SCORE_MASK) / THOUSANDTHS;
    }

    private static void ReadKeys(BinaryReader reader, FlightRecording flight, bool timed)
    {
        int count = ReadCount(reader);
        Log.Info($"   num transform keys found: {count}");
        Vector3 shift = Vector3.Zero;
        float time = 0f;
        for (int i = 0; i < count; i++)
        {
            // Untimed keys lie 0.1 s apart and start at 0.1, not 0.
            time = timed ? ReadTime(reader) : time + UNTIMED_KEY_SECONDS;
            Vector3 position = ReadVector(reader);
            // The first key decides for the whole flight: at height 2000 it and the rest rise by
            // 2651, while a later drop below 3000 changes nothing.
            if (i == 0 && position.Y < LOW_PLATFORM_HEIGHT)
            {
                shift = _lowPlatformShift;
            }

            flight.times.Add(time);
            flight.positions.Add(position + shift);
            flight.rotations.Add(Exaggerate(ReadVector(reader)));
        }
    }

    private static void ReadEvents(BinaryReader reader, FlightRecording flight)
    {
        int count = ReadCount(reader);
        Log.Info($"   num event keys found: {count}");
        for (int i = 0; i < count; i++)
        {
            flight.eventTimes.Add(ReadTime(reader));
            flight.events.Add((GhostEvent)reader.ReadByte());
            Log.Info($"eventID = {(int)flight.events[i]}   eventTime = {flight.eventTimes[i]}");
        }
    }

    /// <summary>The flyer's own view tilts gently for comfort; a body seen from outside leans much further.</summary>
    private static Vector3 Exaggerate(Vector3 angles) => new(Signed(angles.X) * 1.5f + 10f, angles.Y, Signed(angles.Z) * 4f);

    /// <summary>
    /// Brings angles above 180 below zero before they are scaled: an X of 350 becomes -10 and then
    /// -5, where 350 itself would give 535.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>
    /// The product is taken in double, so it is rounded once; ties go to the even number, 0.0625
    /// giving 62.
    /// </summary>
    private static int ToThousandths(float value) => (int)Math.Round(value * (double)THOUSANDTHS);

    /// <summary>
    /// BinaryReader takes the lowest byte first on any machine, so the bytes are always swapped.
    /// </summary>
    private static uint ReadWord(BinaryReader reader) => BinaryPrimitives.ReverseEndianness(reader.ReadUInt32());

    private static int ReadCount(BinaryReader reader) => BinaryPrimitives.ReverseEndianness(reader.ReadUInt16());

    private static float ReadTime(BinaryReader reader) => (int)ReadWord(reader) / THOUSANDTHS;

    private static Vector3 ReadVector(BinaryReader reader) => new(ReadSigned(reader), ReadSigned(reader), ReadSigned(reader));

    private static float ReadSigned(BinaryReader reader)
    {
        uint word = ReadWord(reader);
        return (word & ~SIGN_BIT) / THOUSANDTHS * ((word & SIGN_BIT) == 0 ? 1f : -1f);
    }
}
