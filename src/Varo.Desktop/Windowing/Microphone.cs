/*
 * Captures mono float samples through an SDL stream that collects them until Read fetches them; a
 * null _stream means closed or no device, and Read then gives 0.
 */
using static SDL.SDL3;

namespace Varo.Desktop.Windowing;

/// <summary>Records from the default device, which is held only between opening and closing.</summary>
internal sealed unsafe class Microphone : IMicrophone
{
    private SDL_AudioStream* _stream;

    public void Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = VoiceChat.SAMPLE_RATE };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        if (_stream is null)
        {
            Log.Warning($"Nobody can hear you, for want of a microphone: {SDL_GetError()}");
            return;
        }

        // SDL opens the device paused, so nothing is recorded before this.
        SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Close()
    {
        SDL_DestroyAudioStream(_stream);
        _stream = null;
    }

    public int Read(Span<float> samples)
    {
        fixed (float* first = samples)
        {
            int bytes = _stream is null ? 0 : SDL_GetAudioStreamData(_stream, (nint)first, samples.Length * sizeof(float));
            // SDL counts bytes and reports failure as -1, which becomes 0; 1920 bytes are 480
            // samples.
            return Math.Max(bytes, 0) / sizeof(float);
        }
    }
}
