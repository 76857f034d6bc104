/*
 * Hands out loading tips from a position kept in the preferences and cached in _next. GetTip walks
 * the list once in order, saving after each tip, and picks at random when the position has passed
 * the end.
 */
namespace Varo.UI;

/// <summary>The tips of the loading screen: first each in turn, across runs of the game, and then at random.</summary>
public static class LoadingTips
{
    private const string INDEX_PREF = "TipIndex";

    /// <summary>
    /// The saved position is an index into this list, so inserting or reordering tips shifts what a
    /// player sees next. A tip appended at the end is still shown in turn to players who had
    /// finished the list.
    /// </summary>
    private static readonly string[] Tips =
    [
        "You can invert your flight controls in the Options menu.",
        "Flying close to the ground and obstacles generates boost.",
        "You can continue boosting indefinitely with skillful grinding.",
        "Try to keep low to generate boost for increased speed!",
        "Boost can be collected from all directions, hug the walls for that extra edge.",
        "The fuller the gauge, the faster the boost!",
        "You can replay the tutorial at any time. This is great for first-time players.",
        "You can continue playing while queuing for a random multiplayer match.",
        "Remember to recalibrate for new players.",
        "Arms getting tired? Look and tilt to steer controls are also available.",
        "Completing various objectives will unlock new wingsuit skins.",
        "You can use the controllers to articulate hand gestures.",
        "Scored a hoop in the lobby?",
        "You can skip the parachute sequence at any time with the boost buttons.",
        "You can compete against any times from Race mode in Time Attack.",
        "Unlocking a map in race will unlock it in Time Attack & Score Challenge.",
        "When selecting a course, weather icons denote the conditions of that course.",
        "Missing a checkpoint will cost you a 5 second penalty. Be sure to follow the yellow arrows!",
        "You can change the laser pointer hand in options.",
        "Need some control assistance? You can enable the flight path guide in the options.",
    ];

    private static int? _next;

    private static int _Index
    {
        // A negative saved value would fall outside the array, so it counts as zero. One that is
        // too large simply means random tips.
        get => _next ??= Math.Max(0, UserAssistant.Prefs.GetInt(INDEX_PREF, 0));
        set
        {
            _next = value;
            UserAssistant.Prefs.SetInt(INDEX_PREF, value);
        }
    }

    private static bool _UseOrder => _Index < Tips.Length;

    /// <summary>
    /// The increment goes through the setter and so saves each step: at 19 the last of the 20 tips
    /// is shown and 20 is stored, which ends the ordered run.
    /// </summary>
    public static string GetTip() => Tips[_UseOrder ? _Index++ : Rng.Shared.Range(0, Tips.Length)];
}
