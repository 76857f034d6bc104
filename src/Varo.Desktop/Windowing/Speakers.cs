/*
 * Opens an SDL playback stream whose callback, Supply, pulls sound from SoundOutput.Mix whenever
 * the device runs short.
 */
using Varo.Engine.Audio;
using static SDL.SDL3;

namespace Varo.Desktop.Windowing;

/// <summary>Plays the engine's mix on the default sound device. Without one the game runs silently.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    /// <summary>
    /// Counts floats across all channels: with two, 1024 floats or 4096 bytes.
    /// </summary>
    private const int BLOCK_SAMPLES = 512 * SoundOutput.CHANNELS;

    private readonly SDL_AudioStream* _stream;

    public Speakers()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = SoundOutput.CHANNELS, freq = SoundOutput.SAMPLE_RATE };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, 0);
        }

        if (_stream is null)
        {
            Log.Warning($"Playing without sound: {SDL_GetError()}");
            return;
        }

        // Connecting comes first, because Supply may run on SDL's audio thread as soon as the
        // device resumes.
        SoundOutput.Connect();
        SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(_stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint state, SDL_AudioStream* stream, int missingBytes, int totalBytes)
    {
        float* block = stackalloc float[BLOCK_SAMPLES];
        // Only whole blocks are mixed: if 5000 bytes are missing and a block has 4096, two go in
        // and the surplus waits in the stream. SDL copies the data, so one block of stack memory
        // serves every round.
        for (; missingBytes > 0; missingBytes -= BLOCK_SAMPLES * sizeof(float))
        {
            SoundOutput.Mix(new Span<float>(block, BLOCK_SAMPLES));
            SDL_PutAudioStreamData(stream, (nint)block, BLOCK_SAMPLES * sizeof(float));
        }
    }
}
