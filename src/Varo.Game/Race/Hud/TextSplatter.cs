namespace Varo.Race;

/// <summary>A label on a painted splat that bursts onto the view and hides itself again.</summary>
/// <remarks>It hides itself when it is created, so it must be authored active.</remarks>
public sealed class TextSplatter : Component
{
    private const float OTHER_RACER_SCALE = 0.9f;

    /// <summary>Names darker than this stand out from the board's dark strips by less than four to one, and get a light edge.</summary>
    private const float DARKEST_PLAIN_NAME = 0.18f;

    /// <summary>Has the triggers "Play", "Open" and "Close".</summary>
    public required Animator _animator;

    public required Label _text;
    public required Image _image;

    // As a row of the split board it also shows a place, a time and a split.
    public Label? _timepassPosition;
    public Label? _timepassTime;
    public Label? _timepassSplit;
    public Colour _timepassWhite = Colour.White;
    public Colour _timepassYellow = Colour.White;
    public Colour _timepassTransparentBg = Colour.White;
    public Colour _timepassTransparentBgMe = Colour.White;
    public Sprite? _timepassSprite;

    /// <summary>Edges a name too dark to read on its strip.</summary>
    public Colour _darkNameEdge = Colour.Clear;

    /// <summary>The seconds from being played or closed until the object is hidden.</summary>
    public float _disableTimer = 2.5f;

    private float _ticker;
    private bool _hold;

    /// <summary>
    /// Whether it was opened and is not yet closed. One that is closing fades on by itself: closing it again would show it whole.
    /// </summary>
    public bool IsOpen => Owner.Active && _hold;

    public void Play(Sprite? sprite = null) => Show("Play", sprite, hold: false);

    public void Play(string text, Sprite? sprite)
    {
        SetText(text);
        Play(sprite);
    }

    /// <summary>Shows the splat until it is closed.</summary>
    public void Open(Sprite? sprite = null) => Show("Open", sprite, hold: true);

    public void Close()
    {
        if (Owner.Active)
        {
            Show("Close", null, hold: false);
        }
    }

    public void PreloadSprite(Sprite sprite)
    {
        _image.Sprite = sprite;
        Owner.Active = false;
    }

    public void SetText(string text) => _text.Text = text;

    /// <summary>Fills it as a row of the race's split board.</summary>
    public void SetTimepass(string userName, Colour userColor, int position, string time, bool isMe)
    {
        SetRow(userName, userColor, position, time);
        _timepassTime?.Colour = isMe ? _timepassYellow : _timepassWhite;
        _timepassSplit?.Text = "";
        _image.Colour = isMe ? _timepassTransparentBgMe : _timepassTransparentBg;
        Owner.LocalScale = new Vector3(isMe ? 1f : OTHER_RACER_SCALE);
    }

    /// <summary>Fills it with the player's time and the split to the best other time.</summary>
    public void SetTimepass(string userName, Colour userColor, int position, string time, string timeSplit, Colour splitColor)
    {
        SetRow(userName, userColor, position, time);
        _timepassTime?.Colour = _timepassWhite;
        _timepassSplit?.Text = timeSplit;
        _timepassSplit?.Colour = splitColor;
        _image.Colour = _timepassTransparentBgMe;
    }

    protected override void OnCreate() => Owner.Active = false;

    protected override void OnFrame()
    {
        _ticker += _hold ? 0f : Clock.Delta;
        if (_ticker > _disableTimer)
        {
            Owner.Active = false;
        }
    }

    private void Show(string trigger, Sprite? sprite, bool hold)
    {
        Owner.Active = true;
        _ticker = 0f;
        _hold = hold;
        _image.Sprite = sprite ?? _image.Sprite;
        _animator.SetTrigger(trigger);
    }

    private void SetRow(string userName, Colour userColor, int position, string time)
    {
        _text.Text = userName;
        _text.Colour = userColor;
        _text.Edge = userColor.Luminance < DARKEST_PLAIN_NAME ? _darkNameEdge : Colour.Clear;
        _timepassPosition?.Text = position.ToString();
        _timepassTime?.Text = time;
        _image.Sprite = _timepassSprite;
    }
}
