using System.Diagnostics;

namespace Varo.Desktop;

/// <summary>Measures frames and keeps them from coming much faster than on a headset, as some of the game's rules count frames.</summary>
internal sealed class FramePacer
{
    /// <summary>A little over 90 Hz, so that a 90 Hz display is paced by its own refresh.</summary>
    private static readonly TimeSpan ShortestFrame = TimeSpan.FromSeconds(1.0 / 95);

    private long _frameStart = Stopwatch.GetTimestamp();

    /// <summary>Waits until the next frame is due and returns the seconds since the last.</summary>
    public float NextFrame()
    {
        TimeSpan spare = ShortestFrame - Stopwatch.GetElapsedTime(_frameStart);
        if (spare > TimeSpan.Zero)
        {
            SDL.SDL3.SDL_DelayPrecise((ulong)spare.TotalNanoseconds);
        }

        long previous = _frameStart;
        _frameStart = Stopwatch.GetTimestamp();
        return (float)Stopwatch.GetElapsedTime(previous, _frameStart).TotalSeconds;
    }
}
