using System.Diagnostics;
using SDL;
using Varo.Desktop.Windowing;
using static SDL.SDL3;

namespace Varo.Tests.Windowing;

public sealed class MicrophoneTests
{
    private static readonly TimeSpan LISTENING = TimeSpan.FromSeconds(0.5);

    [Fact]
    public void The_microphone_gives_one_channel_at_the_rate_of_voice_while_it_is_open() => Fresh.Run(() =>
    {
        var microphone = new Microphone();
        var samples = new float[VoiceChat.SAMPLE_RATE];
        microphone.Open();
        Assert.Equal(0, microphone.Read(samples));
        Assert.Contains(Logged.Warnings, line => line.StartsWith("Nobody can hear you", StringComparison.Ordinal));

        // The sound driver that records silence in step with the clock, as a machine without a sound card has.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        Assert.True(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO));
        try
        {
            microphone.Open();
            var listened = Stopwatch.StartNew();
            long heard = 0;
            while (listened.Elapsed < LISTENING)
            {
                heard += microphone.Read(samples);
            }

            // A device delivers what it has recorded a buffer at a time, so it may be a buffer ahead of the clock.
            const int BUFFER_SAMPLES = VoiceChat.SAMPLE_RATE / 10;
            Assert.InRange(heard, 1, (long)(listened.Elapsed.TotalSeconds * VoiceChat.SAMPLE_RATE) + BUFFER_SAMPLES);

            microphone.Close();
            Assert.Equal(0, microphone.Read(samples));
        }
        finally
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
    });
}
