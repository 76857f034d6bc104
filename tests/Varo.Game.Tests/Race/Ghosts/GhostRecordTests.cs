/*
 * Pins down the bytes of a stored flight and what reading makes of them. Positions, angles and
 * times are big-endian thousandths with the sign in the top bit, so -1.5 is 800005DC and 0.25 s is
 * 000000FA. Reading does not simply undo writing: it reshapes the angles, adds a closing event
 * time and may lift the flight.
 */
namespace Varo.Tests.Race;

public sealed class GhostRecordTests
{
    private const string MAGIC = "526F7A69724F726F7675";

    /// <summary>(-1.5, 3100, 0) at angles (350, 90, 10).</summary>
    private const string POSE = "800005DC" + "002F4D60" + "00000000" + "00055730" + "00015F90" + "00002710";

    private static FlightRecording OneKey(float score) =>
        new([new(-1.5f, 3100f, -0.0004f)], [new(350f, 90f, 10f)], [0.25f], [GhostEvent.FinalRing], [1f], score);

    [Theory]
    [InlineData(83.2456f, false, "0001452E", 83.246f)]
    [InlineData(12345.7f, true, "40003039", 12345f)]
    public void A_flight_is_stored_byte_for_byte_and_read_back_in_a_ghosts_pose(
        float score, bool points, string word, float readBack) =>
        Fresh.Run(() =>
        {
            byte[] bytes = GhostRecord.Write(OneKey(score), points);
            FlightRecording flight = GhostRecord.Read(bytes)!.Value;

            // In order: opening bytes, version, score, key count, the key's time and pose, event
            // count, event time and event. A points score drops its fraction and sets bit 30:
            // 12345 is 3039, stored as 40003039.
            Assert.Equal($"{MAGIC}0004{word}0001000000FA{POSE}0001000003E803", Convert.ToHexString(bytes));
            Assert.Equal(readBack, flight.score);
            Assert.Equal([new Vector3(-1.5f, 3100f, 0f)], flight.positions);
            // An angle of 350, or -10, comes back as -5, and the last angle of 10 as 40.
            Assert.Equal([new Vector3(-5f, 90f, 40f)], flight.rotations);
            Assert.Equal([GhostEvent.FinalRing], flight.events);
            // Reading appends a time of 1e9, so there is one more time than there are events, even
            // when there are none.
            Assert.Equal([1f, 1e9f], flight.eventTimes);
        });

    [Theory]
    [InlineData($"00010002{POSE}{POSE}", 0.1f, 0.2f, 0)]
    [InlineData($"00020002000001F4{POSE}000003E8{POSE}", 0.5f, 1f, 0)]
    [InlineData($"00030002000001F4{POSE}000003E8{POSE}0001000003E801", 0.5f, 1f, 1)]
    public void Older_versions_lack_the_score_the_events_or_the_times(
        string body, float first, float second, int events) => Fresh.Run(() =>
    {
        FlightRecording flight = GhostRecord.Read(Convert.FromHexString(MAGIC + body))!.Value;

        // Version 1 holds no times, so its keys are spaced a tenth of a second apart, starting at
        // 0.1.
        Assert.Equal([first, second], flight.times);
        Assert.Equal((0f, events, events + 1), (flight.score, flight.events.Count, flight.eventTimes.Count));
    });

    [Theory]
    [InlineData(2500f, 2651f)]
    [InlineData(3100f, 0f)]
    public void Only_a_flight_that_starts_from_the_low_platform_is_lifted(float startHeight, float lift) => Fresh.Run(() =>
    {
        // Both flights pass through 100 m, but only the one starting at 2500 m is lifted: the
        // first key decides for the whole flight.
        FlightRecording low = new([Vector3.Up * startHeight, Vector3.Up * 100f], [default, default], [0f, 1f], [], [], 0f);

        FlightRecording flight = GhostRecord.Read(GhostRecord.Write(low, false))!.Value;

        Assert.Equal([startHeight + lift, 100f + lift], flight.positions.Select(position => position.Y));
    });

    [Fact]
    public void A_record_cut_short_anywhere_is_no_ghost() => Fresh.Run(() =>
    {
        byte[] whole = GhostRecord.Write(OneKey(1f), false);

        // The record is 53 bytes long, so lengths 0 to 52 are tried, and each has to give null
        // without throwing.
        Assert.All(Enumerable.Range(0, whole.Length), length => Assert.Null(GhostRecord.Read(whole[..length])));
    });
}
