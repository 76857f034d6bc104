/*
 * Checks shared helpers: time-outs, hosted routines, alternating updates, error messages, the ring
 * buffer, picture downloads, the internet check and the sky switcher. Most tests collect callbacks
 * in a list or string and compare the whole of it, so an extra or repeated call fails as surely as
 * a missing one. Downloads and the internet check finish at no fixed frame, so their tests step
 * frames until an answer shows.
 */
using System.Net;
using System.Net.Sockets;

namespace Varo.Tests.Core;

public sealed class UtilityTests
{
    /// <summary>
    /// On a time-out the value is the default 0. A limit of zero still accepts an answer given
    /// within the call itself, but not one that comes a second later.
    /// </summary>
    [Theory]
    [InlineData(0f, 2, false)]
    [InlineData(1.5f, 2, false)]
    [InlineData(2.5f, 2, true)]
    [InlineData(0f, 0, false)]
    [InlineData(1f, 0, true)]
    public void A_call_with_a_time_out_answers_once(float answerAfter, int timeout, bool timesOut) => Fresh.Run(() =>
    {
        List<(bool, int)> answers = [];
        Action<Action<int>> call = answerAfter == 0f ? done => done(7) : done => Coroutiner.WaitTimeThenAction(() => done(7), answerAfter);

        Coroutiner.AsyncWithTimeout(call, (late, value) => answers.Add((late, value)), timeout);
        // Four seconds outlast every answer and limit in the rows, so a late second answer would
        // be caught.
        Frames.Seconds(4f);

        Assert.Equal([(timesOut, timesOut ? 0 : 7)], answers);
    });

    [Fact]
    public void A_hosted_routine_outlives_its_scene_until_it_is_stopped() => Fresh.Run(() =>
    {
        int steps = 0;
        IEnumerator<Wait> routine = Count();
        Scenes.Register("Next", () => { });

        Coroutiner.StartRoutine(routine);
        Scenes.Load("Next");
        Frames.Step(4);
        Coroutiner.StopRoutine(routine);
        Frames.Step(4);

        // One step at the start and one for each of four frames make five; the four frames after
        // the stop add nothing.
        Assert.Equal(5, steps);

        IEnumerator<Wait> Count()
        {
            for (steps = 1; ; steps++)
            {
                yield return Wait.Frame;
            }
        }
    });

    [Fact]
    public void Half_rate_actions_take_turns() => Fresh.Run(() =>
    {
        string calls = "";
        Array.ForEach(["a", "b", "c"], name => TimeManager.AddUpdate(() => calls += name));
        Frames.Step(4);
        // The actions split into b alone and a with c, and the two groups alternate: b, ac, b, ac
        // over four frames.
        Assert.Equal("bacbac", calls);
    });

    [Fact]
    public void The_most_pressing_error_waits_for_a_display_and_is_shown_once() => Fresh.Run(() =>
    {
        var display = new MessageList();
        ErrorReporter.Report("replaced");
        // The higher priority replaces the waiting message, and the next report, back at the
        // default, cannot displace it.
        ErrorReporter.Report("held", priority: 1);
        ErrorReporter.Report("dropped");

        ErrorReporter.Link(display);
        ErrorReporter.Link(display);
        // Delinking a display that was never linked must leave the current one in place, so the
        // next report is shown at once.
        ErrorReporter.Delink(new MessageList());
        ErrorReporter.Report("Party", "at once");
        ErrorReporter.Report("for the console", PS4Utils.PS4_ERROR_CODE);

        Assert.Equal(["Error: held", "Party: at once"], display);
        Logged.ExpectError("Reporting Error: ");
    });

    [Fact]
    public void The_ring_buffer_returns_samples_in_order_across_its_end()
    {
        var ring = new CircularBuffer(4);
        float[] read = new float[6];

        // Six samples go into four places, so 1 and 2 are overwritten and 3 to 6 remain.
        ring.Feed([1f, 2f, 3f, 4f, 5f, 6f], 6);
        Assert.Equal(3, ring.CopyBufferTo(read, 3));
        Assert.Equal([3f, 4f, 5f], read[..3]);

        ring.Feed(7f);
        // Only the first sample counts here, as the length is 1, so 9 is never stored.
        ring.Feed([8f, 9f], 1);
        // The tuple is evaluated from left to right, so the size is read after the copy has
        // emptied the buffer. Asking for six gives the three that are left.
        Assert.Equal((3, 0), (ring.CopyBufferTo(read, 6), ring.BufferedSize()));
        Assert.Equal([6f, 7f, 8f, 0f], read[..4]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file")]
    [InlineData("http://127.0.0.1:1/unreachable.png")]
    public void Only_a_picture_on_the_web_is_downloaded(string link) => Fresh.Run(() =>
    {
        // The file is a real picture, so the row that links to it can only fail because of the
        // kind of link.
        FileIO.WriteToDisk(new Texture(2, 2).EncodePng(), "Local.png");
        List<Texture?> answers = [];

        string url = link == "file" ? new Uri(FileIO.GetSaveLocationPrefix() + "Local.png").AbsoluteUri : link;
        AsyncWebDownloader.Instance.DownloadImage(url, answers.Add);
        while (answers.Count == 0)
        {
            Frames.Step();
        }

        Assert.Equal([null], answers);
    });

    [Theory]
    [InlineData(2, true)]
    [InlineData(1200, false)]
    public void A_picture_on_the_web_is_taken_only_while_it_is_small(int side, bool isTaken) => Fresh.Run(() =>
    {
        var noise = new Texture(side, side);
        // Random pixels hardly compress, so the large picture stays large as a PNG. Seeding with
        // the side makes each run use the same picture.
        new Random(side).NextBytes(noise.Pixels);
        // Port 0 lets the system pick a free port, which is read back for the link below.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Task serving = ServeOnce(server, noise.EncodePng());
        List<Texture?> answers = [];

        AsyncWebDownloader.Instance.DownloadImage($"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/friend.png", answers.Add);
        while (answers.Count == 0)
        {
            Frames.Step();
        }

        Assert.Equal(isTaken, Assert.Single(answers)?.Width == side);
        // Waiting here brings out any failure of the server other than the hang-up it expects.
        serving.Wait();

        static async Task ServeOnce(TcpListener server, byte[] body)
        {
            using TcpClient client = await server.AcceptTcpClientAsync();
            using NetworkStream stream = client.GetStream();
            using var request = new StreamReader(stream, leaveOpen: true);
            // The request ends at its first blank line, and nothing is sent back before that.
            while (await request.ReadLineAsync() is { Length: > 0 })
            {
            }

            try
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
                await stream.WriteAsync(body);
            }
            catch (IOException)
            {
                // A reader that has had enough hangs up.
            }
        }
    });

    [Fact]
    public void A_destroyed_internet_check_hears_of_no_further_change() => Fresh.Run(() =>
    {
        var spot = new SceneObject("Spot");
        InternetCheck[] checks =
        [
            .. Enumerable.Range(0, 2).Select(_ => new SceneObject("Check").Add(
                new InternetCheck { errorPopup = new SceneObject("Notice"), leadSpawn = spot, clientSpawn = spot })),
        ];

        // The watcher's first answer comes in the second frame at the earliest.
        checks[0].Destroy();
        // The second check shows when the watcher has answered. Only then does the absence of the
        // first check's notice mean anything.
        while (checks[1].errorPopup.Parent is null)
        {
            Frames.Step();
        }

        Assert.Null(checks[0].errorPopup.Parent);
    });

    [Fact]
    public void The_sky_switcher_steps_back_from_the_first_material_to_the_last() => Fresh.Run(() =>
    {
        Material[] skies = [new(Shaders.Sky), new(Shaders.Sky), new(Shaders.Sky)];
        MeshRenderer dome = new SceneObject("Dome").Add<MeshRenderer>();
        new SceneObject("Switcher").Add(new Gui { mats = skies, models = [dome.Owner] });

        // The position is a fraction of the display, here 20 pixels in from the left and 20 short
        // of the far end of y.
        Mouse.Position = new Vector2(20f / Display.Width, 1f - 20f / Display.Height);
        Mouse.Buttons.Set(MouseButton.Left, true);
        // The button stays down for three frames but must count as one press: a step in each would
        // go through 2 and 1 back to 0.
        Frames.Step(3);

        Assert.Same(skies[2], dome.Material);
    });

    /// <summary>
    /// Being a list itself, the display can be compared directly with the expected messages, in
    /// order.
    /// </summary>
    private sealed class MessageList : List<string>, IShowMessage
    {
        public void ShowMessage(string title, string message) => Add($"{title}: {message}");
    }
}
