/*
 * Builds the paged lists of people for the party and matchmaking panels. Party and Friends each
 * call Frame for the rows, the page controls and the page number, then add their own kind of pane
 * to the list's object. Both panes get the same row template, so a change to Person alters both
 * lists. Click handlers are made before the pane or slide that they call, so that component must
 * be in place by the time of a click.
 */
namespace Varo.Content.UI;

/// <summary>A paged list of people, and the row that shows one of them.</summary>
internal static class PeopleList
{
    private const float ROW_HEIGHT = 46f;
    private const float SPACING = 6f;

    private static readonly Template Row = new("Person", Person);

    public static PeepPane Party(SceneObject parent)
    {
        (SceneObject list, SceneObject rows, SceneObject pages, Label number) = Frame(parent, "Party");
        // The message joins the list's column after Frame has filled it, so it comes below the
        // rows and page controls, and it starts hidden.
        return list.Add(new PartyPeepPane
        {
            _slideTemplate = Row,
            _slideParent = rows,
            _pageSelect = pages,
            _pageText = number,
            _crossplayPartyMaxMsg = list.Body("A mobile headset limits the party to four.").Hidden().Owner,
        });
    }

    public static PeepPane Friends(SceneObject parent)
    {
        (SceneObject list, SceneObject rows, SceneObject pages, Label number) = Frame(parent, "Friends");
        return list.Add(new InvitePeepPane { _slideTemplate = Row, _slideParent = rows, _pageSelect = pages, _pageText = number });
    }

    /// <summary>A person's picture, and the spinner that stands in for it while it loads.</summary>
    public static (Image Picture, SceneObject Spinner) Portrait(SceneObject parent, float size)
    {
        SceneObject place = parent.Box("Portrait").Sized(size, size);
        // The spinner takes 0.8 of the square: 27.2 in a row's portrait of 34, and 76.8 in the
        // invitation's of 96.
        return (place.Picture(null, size / 2f).Fill(), place.Spinner(size * 0.8f));
    }

    private static (SceneObject List, SceneObject Rows, SceneObject Pages, Label Number) Frame(SceneObject parent, string name)
    {
        SceneObject list = parent.Column(name, SPACING);
        SceneObject rows = list.Column("Rows", SPACING);
        SceneObject pages = list.Row("Pages").Hidden();
        // Both page buttons have an empty caption, so their names are set by hand to tell them
        // apart.
        pages.Button<PeepPane>("", pane => pane.PrevousPage(), Icons.Back).Sized(56f, ROW_HEIGHT).Name = "Previous page";
        Label number = pages.Text("", Theme.CAPTION_SIZE).Wide(110f);
        pages.Button<PeepPane>("", pane => pane.NextPage(), Icons.Next).Sized(56f, ROW_HEIGHT).Name = "Next page";
        return (list, rows, pages, number);
    }

    private static SceneObject Person()
    {
        SceneObject row = Ui.Part("Person").Tall(ROW_HEIGHT).With(new Image { Sprite = Shapes.Rounded, Colour = Theme.Faint })
            .AsRow(spacing: 8f).Padded(5f, 0f);
        (Image picture, SceneObject loading) = Portrait(row, 34f);
        // With a base width of zero, the name gets the room left between portrait and end box,
        // however long it is.
        Label name = row.Text("", 23f, Alignment.Left, bold: true).Wide(0f).Grow();

        // The action button and the voice-off box both fill this one 46 by 38 space, so the
        // voice-off box starts hidden.
        SceneObject end = row.Box("End").Sized(ROW_HEIGHT, ROW_HEIGHT - 8f);
        SceneObject button = end.Box("Action").Fill().Pointable().OnClick(() => row.Require<PeepSlide>().TapButton());
        SceneObject face = button.Face(Shapes.Control, Shapes.ControlLit).Owner;
        SceneObject voiceOff = end.Box("VoiceOff").Fill().Hidden();

        // The note is hidden and its group also starts at alpha 0, so showing the object is not
        // enough to make it visible.
        SceneObject note = row.Shape("Note", Shapes.Control).Fill().Owner.Hidden();
        note.Text("No voice across platforms", Theme.CAPTION_SIZE).Fill(6f);
        return row.With(new PeepSlide
        {
            _avatarObject = picture.Owner,
            _avatarImage = picture,
            _spinnerObject = loading,
            _defaultAvatar = Icons.Person,
            _userName = name,
            _activeColor = Theme.Text,
            _inactiveColor = Theme.Muted,
            _talkingColour = new Colour(0.1f, 1f, 0.3f),
            _inviteIcon = Sign(face, Icons.Plus, Theme.Text),
            _sentIcon = Sign(face, Icons.Mail, Theme.Muted),
            _muteIcon = Sign(face, Icons.Sound, Theme.Text),
            _mutedIcon = Sign(face, Icons.SoundOff, Theme.AccentLit),
            _muteIconPlayer = Sign(face, Icons.Microphone, Theme.Text),
            _mutedIconPlayer = Sign(face, Icons.MicrophoneOff, Theme.AccentLit),
            _buttonObject = button,
            _buttonCollider = button.Require<Collider>(),
            _spinnerRight = end.Spinner(28f).Hidden(),
            _overrideMuteButtonObject = voiceOff,
            _overrideMuteButtonImg = Sign(voiceOff, Icons.SoundOff, Theme.ControlLit),
            _overrideMuteButtonImgPlayer = Sign(voiceOff, Icons.MicrophoneOff, Theme.ControlLit),
            _canvasGroup = row.Add(new CanvasGroup()),
            _crossplayMsg = note.Add(new CanvasGroup { Alpha = 0f }),
        });
    }

    /// <summary>
    /// Signs for one parent lie on the same face, so each starts hidden and PeepSlide receives the
    /// objects to switch.
    /// </summary>
    private static SceneObject Sign(SceneObject parent, Sprite icon, Colour colour) => parent.Icon(icon, 26f).Tinted(colour).Hidden().Owner;
}
