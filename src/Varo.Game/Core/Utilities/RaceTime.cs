namespace Varo.Core;

/// <summary>Writes times the way every board and display shows them: 1:05.042.</summary>
public static class RaceTime
{
    public static string Format(TimeSpan time) => $"{time.Minutes:D1}:{time.Seconds:D2}.{time.Milliseconds:D3}";

    public static string Format(float seconds) => Format(Clock.Span(seconds));
}
