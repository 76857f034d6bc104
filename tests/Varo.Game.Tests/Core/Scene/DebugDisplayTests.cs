/*
 * Checks the two frame rate counters and the system check by running them in a scene at a chosen
 * frame length. Each test adds the component, steps frames and then reads the label, text or log
 * that it produced.
 */
namespace Varo.Tests.Core;

/// <summary>The frame rates are powers of two, so that every frame length and sum of them is exact.</summary>
public sealed class DebugDisplayTests
{
    [Theory]
    [InlineData(8)]
    [InlineData(64)]
    public void The_window_counter_shows_the_whole_frames_per_second(int hertz) => Fresh.Run(() =>
    {
        new SceneObject("Debug").Add<FpsDisplay>();
        // Twice the rate in frames makes two seconds: at 8 Hz, 16 frames of 0.125 s.
        Frames.Step(2 * hertz, 1f / hertz);

        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == $"FPS:{hertz}" && label.Colour == Colour.White);
    });

    [Theory]
    [InlineData(32, "32.00 FPS", "red")]
    [InlineData(64, "64.00 FPS", "yellow")]
    [InlineData(128, "128.00 FPS", "green")]
    public void The_headset_counter_colours_the_rate_by_how_comfortable_it_is(int hertz, string text, string colour) => Fresh.Run(() =>
    {
        WorldText shown = new SceneObject("Text").Add<WorldText>();
        new SceneObject("Debug").Add(new HUDFPS { guiText = shown });
        Frames.Step(2 * hertz, 1f / hertz);

        Colour expected = colour switch { "red" => Colour.Red, "yellow" => Colour.Yellow, _ => Colour.Green };
        Assert.Equal((text, expected), (shown.Text, shown.Colour));
    });

    [Fact]
    public void The_headset_counter_without_a_text_says_so_and_stops() => Fresh.Run(() =>
    {
        // No text is assigned, so one frame is enough for the counter to log the message and
        // switch itself off.
        HUDFPS counter = new SceneObject("Debug").Add<HUDFPS>();
        Frames.Step();

        Assert.False(counter.Enabled);
        Assert.Contains("UtilityFramesPerSecond needs a GUIText component!", Logged.Infos);
    });

    [Fact]
    public void The_system_check_logs_the_headset_model_and_the_graphics_device() => Fresh.Run(() =>
    {
        Wearing.Headset(PlatformTarget.Steam, HeadsetProfile.Vive);
        new SceneObject("Debug").Add<Quor.Utilities.Shared.SystemInfoCheck>();
        Frames.Step();

        Assert.Contains("deviceModel: Vive", Logged.Infos);
        // The graphics device depends on the machine that runs the test, so only the start of the
        // line is compared.
        Assert.Contains(Logged.Infos, info => info.StartsWith("graphicsModel: ", StringComparison.Ordinal));
    });
}
