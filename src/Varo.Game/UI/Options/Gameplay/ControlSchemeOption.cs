/*
 * Turns a button's index into a steering scheme through the _choices table, and finds the button
 * again from the stored scheme. The first two buttons share SCHEME_LOOK, so
 * ControlScheme.TouchWanted is what tells them apart.
 */
namespace Options.Gameplay;

/// <summary>Chooses how the player steers. The first button is both hands; the others are the schemes without them.</summary>
public sealed class ControlSchemeOption : Option
{
    private const int BOTH_HANDS = 0;
    private const float HEAD_COMFORT = 0.92f;
    private const float HAND_COMFORT = 0.8f;

    /// <summary>
    /// A row's position is its button's index, so _optionForms must keep the same order.
    /// </summary>
    private static readonly (int Scheme, float Comfort)[] _choices =
    [
        (ControlScheme.SCHEME_LOOK, HAND_COMFORT),
        (ControlScheme.SCHEME_LOOK, HEAD_COMFORT),
        (ControlScheme.SCHEME_TILT, HEAD_COMFORT),
        (ControlScheme.SCHEME_AXIS, HAND_COMFORT),
        (ControlScheme.SCHEME_HAND_TILT, HAND_COMFORT),
        (ControlScheme.SCHEME_HAND_POINT, HAND_COMFORT),
        (ControlScheme.SCHEME_CONTROLLER_POINT, HAND_COMFORT),
        (ControlScheme.SCHEME_CONTROLLER_TILT, HAND_COMFORT),
    ];

    public SceneObject[] _optionForms = [];
    public SceneObject? _selectHighlight;

    /// <summary>Offers to fly the tutorial again with the new scheme.</summary>
    public ControlSchemePopup? _popup;

    public static int FormCount => _choices.Length;

    public override void RefreshOption()
    {
        // SCHEME_LOOK stands at 0 and 1. Searching from the end gives 1, where a search from the
        // start would light the button for both hands.
        int form = ControlScheme.TouchWanted
            ? BOTH_HANDS
            : Array.FindLastIndex(_choices, choice => choice.Scheme == ControlScheme.Scheme);
        MoveHighlight(_selectHighlight, _optionForms, form);
    }

    public void SelectControl(int control)
    {
        // An index outside the table, such as -1 or 8, falls back to both hands.
        int form = control >= 0 && control < _choices.Length ? control : BOTH_HANDS;
        int before = ControlScheme.Scheme;
        ControlScheme.TouchWanted = form == BOTH_HANDS;
        ControlScheme.Scheme = _choices[form].Scheme;
        // Picking the same scheme again keeps the player's own pitch direction and comfort.
        if (ControlScheme.Scheme != before)
        {
            ControlScheme.InvertFlight = true;
            ControlScheme.Comfort = _choices[form].Comfort;
        }

        // Replaying the tutorial reinitializes the party, so it is not offered while online.
        if (PartyMediator.State != PartyState.Online)
        {
            _popup?.Owner.Active = true;
        }

        RefreshAll();
    }
}
