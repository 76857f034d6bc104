namespace Varo.Tests.Race;

public sealed class GhostPlayerTests
{
    /// <summary>At the platform's height, so that it is not taken for one of the earliest flights.</summary>
    private static readonly Vector3 Start = new(0f, 5000f, 0f);

    /// <summary>Ten metres a second straight ahead, with a boost half a second in.</summary>
    private static FlightRecording Straight() => new(
        [Start, Start + (Vector3.Forward * 10f), Start + (Vector3.Forward * 20f), Start + (Vector3.Forward * 30f)],
        [Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero],
        [0f, 1f, 2f, 3f],
        [GhostEvent.Boost],
        [0.5f],
        score: 3f);

    [Fact]
    public void The_older_replayer_plays_its_packaged_flight_by_the_clock_and_parks_at_the_end() => Fresh.Run(() =>
    {
        Library.Register(GhostPlayer.RecordingNames[2], () => GhostRecord.Write(Straight(), scoreIsPoints: false));
        var owner = new SceneObject("Ghost");
        var boom = new SceneObject("SonicBoomEffect", owner) { Active = false };
        GhostPlayer ghost = owner.Add(new GhostPlayer { ID = 2 });
        Frames.Step();

        ghost.StartPlayback();
        Frames.Seconds(0.4f);
        Assert.False(boom.Active);
        Frames.Seconds(1.1f);
        Assert.True(boom.Active);
        Near.Equal(Start + (Vector3.Forward * 15f), owner.Position, 0.3f);

        ghost.PausePlayback();
        Frames.Seconds(0.3f);
        Near.Equal(Start + (Vector3.Forward * 15f), owner.Position, 0.3f);

        // The last pair of keys is never played: the replay ends once it would need them.
        ghost.ResumePlayback();
        Frames.Seconds(1f);
        Assert.Equal(Vector3.Zero, owner.Position);
    });

    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    public void A_number_outside_the_packaged_flights_plays_nothing(int id) => Fresh.Run(() =>
    {
        foreach (string name in GhostPlayer.RecordingNames)
        {
            Library.Register(name, () => GhostRecord.Write(Straight(), scoreIsPoints: false));
        }

        var owner = new SceneObject("Ghost") { Position = Vector3.Up };
        GhostPlayer ghost = owner.Add(new GhostPlayer { ID = id });
        Frames.Step();

        ghost.Restart();
        Frames.Seconds(1.5f);

        Assert.Equal(Vector3.Up, owner.Position);
    });
}
