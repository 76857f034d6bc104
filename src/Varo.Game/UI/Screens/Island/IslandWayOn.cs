namespace Varo.UI;

/// <summary>The island's way on after a flight: what the flight did, and the same aircraft again or another.</summary>
public sealed class IslandWayOn : Component
{
    private const float METRES_PER_KILOMETRE = 1000f;

    /// <summary>Named for the aircraft flown.</summary>
    public required Label heading;

    /// <summary>Tells what the flight did.</summary>
    public required Label result;

    /// <summary>By the menu's numbers for the aircraft, from 1; the first is the island's menu.</summary>
    public required string[] scenes;

    /// <summary>The aircraft's names, numbered as the scenes.</summary>
    public required string[] names;

    private int _flown;

    /// <summary>The same aircraft from its start, or the island's menu when it is not known which flew.</summary>
    public void FlyAgain() => Fly(_flown);

    public void Fly(int aircraft) => Scenes.Load(scenes[Math.Clamp(aircraft, 0, scenes.Length - 1)]);

    /// <summary>How long, how far, and how many of its rings, where it had any.</summary>
    public static string Describe(FlightRecord flight, int passed, int rings)
    {
        var time = TimeSpan.FromSeconds(Math.Max(flight.Seconds, 0f));
        string distance = flight.Metres < METRES_PER_KILOMETRE
            ? $"{flight.Metres:F0} m"
            : $"{flight.Metres / METRES_PER_KILOMETRE:F2} km";
        string said = $"{(int)time.TotalMinutes}:{time:ss} in the air, {distance} flown";
        return rings > 0 ? $"{said}, {passed} of {rings} rings" : said;
    }

    protected override void OnCreate()
    {
        _flown = Scenes.FindAll<MainMenuHandler>(includeInactive: true).FirstOrDefault()?.SelectedAircraft ?? 0;
        heading.Text = _flown > 0 && _flown < names.Length ? names[_flown] : heading.Text;

        // The rings that were flown through are the ones gone from the set on show.
        SceneObject[] rings = Scenes.Find<RingPathManager>() is { } path ? [.. path.Owner.Children.Skip(1).SkipLast(1)] : [];
        result.Text = Describe(FlightLog.Latest, rings.Count(ring => !ring.Active), rings.Length);
    }
}
