namespace Varo.UI;

/// <summary>One tile of the course page: a numbered course with its medals and lock, or the random course.</summary>
public sealed class CourseSelectButton : VrBaseButton
{
    private const float LOCKED_ALPHA = 0.5f;

    public required Image _buttonImage;
    public required Sprite _standardBg;
    public required Sprite _selectedBg;
    public required Label _courseNumber;
    public Colour _numberNormal = Colour.White;
    public Colour _numberHighlighted = Colour.White;
    public required Image _randomImage;
    public required Image _lockedImage;
    public required CanvasGroup _lockedAlpha;
    public required BoxCollider _collider;
    public required SceneObject _medalContainer;

    /// <summary>Medal k shows when the course has more than k points.</summary>
    public required SceneObject[] _medals;
    public required SceneObject _unlockedObject;
    public required UiRect _textRect;
    public float _bottomWithMedals = 16f;
    public float _bottomWithoutMedals;

    private bool _locked;
    private bool _highlight;

    /// <summary>The map that the tile belongs to.</summary>
    public GameMapInfo Level { get; private set; }

    /// <summary>The preview on the tile's page.</summary>
    public CourseSelectPreview? Preview { get; private set; }

    /// <summary>The course that the random tile has drawn.</summary>
    public int RandomCourse { get; private set; }

    /// <summary>Makes this a course's tile. Offline, a course opens once every earlier one has earned points.</summary>
    public void SetData(int index, GameMapInfo level, CourseSelectPreview preview, GameModeInfo mode)
    {
        SetIndex(index);
        SetLevel(level);
        SetPreview(preview);
        SetLocked(PartyMediator.State != PartyState.Online
            && Enumerable.Range(0, index).Any(earlier => GameStateAssistant.RetrieveUserPoints(level.index, earlier) <= 0));

        int points = GameStateAssistant.RetrieveUserPoints(level.index, index);
        ShowMedals(mode.index == (int)GameMode.Race && (points > 0 || !_locked));
        SetMedals(points);

        if (!_locked && index >= 1 && !UnlockTracker.HasSeenCourse(level.index, index))
        {
            ShowUnlock();
            UnlockTracker.SetSeenCourse(level.index, index);
        }
    }

    /// <summary>Makes this the random tile, which is never locked.</summary>
    public void SetData(GameMapInfo level, CourseSelectPreview preview, int randIndex)
    {
        SetLocked(false);
        SetIndex(-1);
        SetLevel(level);
        SetPreview(preview);
        RandomCourse = randIndex;
    }

    public void SetLevel(GameMapInfo level) => Level = level;

    public void SetPreview(CourseSelectPreview preview) => Preview = preview;

    /// <summary>A negative index shows the random tile's picture in place of a number.</summary>
    public void SetIndex(int index)
    {
        _randomImage.Owner.Active = index < 0;
        _courseNumber.Enabled = index >= 0;
        _courseNumber.Text = $"{index + 1}";
        if (index < 0)
        {
            ShowMedals(false);
        }
    }

    public bool IsLocked() => _locked;

    public void SetLocked(bool locked)
    {
        _locked = locked;
        _lockedImage.Owner.Active = locked;
        _courseNumber.Owner.Active = !locked;
        _medalContainer.Active = !locked;
        _collider.Enabled = !locked;
        _lockedAlpha.Alpha = locked ? LOCKED_ALPHA : 1f;
    }

    public void ShowMedals(bool show)
    {
        _medalContainer.Active = show;
        float inset = show ? _bottomWithMedals : _bottomWithoutMedals;
        _textRect.SizeDelta = _textRect.SizeDelta with { Y = -inset };
        _textRect.AnchoredPosition = _textRect.AnchoredPosition with { Y = inset * 0.5f };
    }

    public void SetMedals(int points)
    {
        for (int i = 0; i < _medals.Length; i++)
        {
            _medals[i].Active = i < points;
        }
    }

    public void ShowUnlock() => _unlockedObject.Active = true;

    public void SetHighlight(bool highlight)
    {
        if (highlight != _highlight)
        {
            _highlight = highlight;
            HandleOut();
        }
    }

    protected override void HandleOver() => ShowLit(true);

    protected override void HandleOut() => ShowLit(_highlight);

    // A key focus reaches a tile without its collider.
    protected override void HandleClick()
    {
        if (!_locked)
        {
            base.HandleClick();
        }
    }

    private void ShowLit(bool lit)
    {
        _buttonImage.Sprite = lit ? _selectedBg : _standardBg;
        _courseNumber.Colour = lit ? _numberHighlighted : _numberNormal;
    }
}
