/*
 * Turns a map's race layout into a flat run of bytes and back, with nothing in the bytes to say
 * which field is which. Write and Read walk the layout in the same order and hand courses,
 * placements, skies and samples to paired helpers, so the order and width of the fields in each
 * pair are the whole format. A change to one half needs the same change in the other, and layouts
 * stored before it must be baked again. RaceLayouts reads the bytes back from the path that PathOf
 * gives.
 */
namespace Varo.Content.Race;

/// <summary>The binary form in which the bake stores a <see cref="RaceLayout"/>: counted arrays, little-endian.</summary>
public static class RaceLayoutFile
{
    /// <summary>Where a map's layout lies, under the assets folder.</summary>
    public static string PathOf(int map) => $"courses/map{map}.race";

    public static byte[] Write(RaceLayout layout)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.WriteAll(layout.Courses, course => WriteCourse(writer, course));
        writer.WriteAll(layout.Collectables, writer.WriteVector);
        // The element type picks the overload of Write, here four bytes for each float. Six edge
        // values with their count take 4 + 6 x 4 = 28 bytes.
        writer.WriteAll(layout.LeftEdge, writer.Write);
        writer.WriteAll(layout.RightEdge, writer.Write);
        writer.WriteVector(layout.CircuitCentre);
        writer.WriteAll(layout.NarrowGaps, gap =>
        {
            writer.WriteVector(gap.Centre);
            writer.Write(gap.Radius);
        });
        return stream.ToArray();
    }

    public static RaceLayout Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        // Arguments are evaluated from left to right, so the order of the record's parameters is
        // the order of the bytes. The two edge arrays have the same form, so swapping them would
        // raise no error.
        return new RaceLayout(
            reader.ReadAll(() => ReadCourse(reader)),
            reader.ReadAll(reader.ReadVector),
            reader.ReadAll(reader.ReadSingle),
            reader.ReadAll(reader.ReadSingle),
            reader.ReadVector(),
            reader.ReadAll(() => new NarrowGap(reader.ReadVector(), reader.ReadSingle())));
    }

    private static void WriteCourse(BinaryWriter writer, CourseData course)
    {
        writer.WriteAll(course.Points, writer.WriteVector);
        writer.WriteAll(course.Tangents, writer.WriteVector);
        writer.WriteAll(course.Placements, placement => WritePlacement(writer, placement));
        WriteSky(writer, course.Sky);
        writer.WriteAll(course.Tube.Samples, sample => WriteSample(writer, sample));
        writer.WriteAll(course.Tube.CheckpointDepths, writer.Write);
        writer.WriteAll(course.Tube.CheckpointSamples, writer.Write);
    }

    /// <summary>
    /// The constructor's arguments are evaluated before the initialiser, so the tube is read after
    /// the sky, which is where WriteCourse puts it.
    /// </summary>
    private static CourseData ReadCourse(BinaryReader reader) =>
        new(
            reader.ReadAll(reader.ReadVector),
            reader.ReadAll(reader.ReadVector),
            reader.ReadAll(() => ReadPlacement(reader)),
            ReadSky(reader))
        {
            Tube = new BotTube(
                reader.ReadAll(() => ReadSample(reader)), reader.ReadAll(reader.ReadSingle), reader.ReadAll(reader.ReadInt32)),
        };

    private static void WritePlacement(BinaryWriter writer, Placement placement)
    {
        writer.Write(placement.Distance);
        // One byte holds the type, so the values of RingType must stay within 0 to 255; the cast
        // keeps only the low eight bits. A placement takes 4 + 1 + 3 x 4 = 17 bytes.
        writer.Write((byte)placement.Type);
        writer.Write(placement.Size);
        writer.Write(placement.Aspect);
        writer.Write(placement.Rotation);
    }

    private static Placement ReadPlacement(BinaryReader reader) =>
        new(reader.ReadSingle(), (RingType)reader.ReadByte(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static void WriteSky(BinaryWriter writer, CourseSky sky)
    {
        writer.Write((byte)sky.Weather);
        // The order is that of CourseSky's parameters, because ReadSky passes the sweeps on as
        // they come. A sky takes 1 + 4 x 8 = 33 bytes.
        foreach (Sweep sweep in (Sweep[])[sky.Hour, sky.Intensity, sky.CloudCover, sky.Lightning])
        {
            writer.Write(sweep.From);
            writer.Write(sweep.To);
        }
    }

    private static CourseSky ReadSky(BinaryReader reader) =>
        new((WeatherType)reader.ReadByte(), reader.ReadSweep(), reader.ReadSweep(), reader.ReadSweep(), reader.ReadSweep());

    // A sample's tangents and its offset from the track only matter while the tube is measured, so they are not kept.
    private static void WriteSample(BinaryWriter writer, SplineSample sample)
    {
        writer.WriteVector(sample.position);
        writer.WriteVector(sample.forward);
        writer.Write(sample.radius);
        writer.WriteVector(sample.boostDir);
        writer.Write(sample.boostAvailable);
    }

    /// <summary>
    /// Initialisers run in the order written, so these lines must keep the order of WriteSample.
    /// </summary>
    private static SplineSample ReadSample(BinaryReader reader) =>
        new()
        {
            position = reader.ReadVector(),
            forward = reader.ReadVector(),
            radius = reader.ReadSingle(),
            boostDir = reader.ReadVector(),
            boostAvailable = reader.ReadSingle(),
        };

    private static void WriteAll<T>(this BinaryWriter writer, T[] items, Action<T> write)
    {
        writer.Write(items.Length);
        Array.ForEach(items, write);
    }

    /// <summary>
    /// The count is read once, then read is called that many times in order. Zero gives an empty
    /// array, a negative count throws, and bytes that end early throw instead of giving a shorter
    /// array.
    /// </summary>
    private static T[] ReadAll<T>(this BinaryReader reader, Func<T> read) =>
        [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => read())];

    private static void WriteVector(this BinaryWriter writer, Vector3 vector)
    {
        writer.Write(vector.X);
        writer.Write(vector.Y);
        writer.Write(vector.Z);
    }

    private static Vector3 ReadVector(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static Sweep ReadSweep(this BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());
}
