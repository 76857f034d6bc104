/*
 * Builds, places and clears the tiles of the menu pages. The number of tiles on a page picks their
 * holder, its fade and the map template, so PrepareHolder and the spawn methods must be given the
 * same number. PrepareHolder comes first, since it empties a special holder; the spawn methods
 * then create each tile through SpawnTile and settle its lock with ApplyLock. ClearButtons and the
 * Hide methods take a page away again.
 */
namespace Varo.UI;

public sealed partial class LobbyPanel
{
    private const int LONG_HOLDER_TILES = 4;
    private const int THIN_HOLDER_TILES = 5;

    public required Template _modeButtonTemplate;
    public required Template _mapButtonTemplate;
    public required Template _thinMapButtonTemplate;
    public required Template _progressWidgetTemplate;

    public required SceneObject _buttonParent;
    public required SceneObject _longButtonParent;
    public required SceneObject _thinButtonParent;
    public required LerpCanvasGroup _longCanvas;
    public required LerpCanvasGroup _thinCanvas;

    /// <summary>Seconds before the first old tile fades, and between one and the next.</summary>
    public float _initDelay;
    public float _sequenceDelay = 0.05f;

    private Routine? _longRoutine;
    private Routine? _thinRoutine;

    public SceneObject GetButtonParent(int buttonAmount) => buttonAmount switch
    {
        THIN_HOLDER_TILES => _thinButtonParent,
        LONG_HOLDER_TILES => _longButtonParent,
        _ => _buttonParent,
    };

    /// <summary>
    /// The default is the fade of the whole menu, not of one holder, so a caller that hides the
    /// result must first rule that case out, as PrepareHolder does.
    /// </summary>
    public LerpCanvasGroup GetButtonCanvas(int buttonAmount) => buttonAmount switch
    {
        THIN_HOLDER_TILES => _thinCanvas,
        LONG_HOLDER_TILES => _longCanvas,
        _ => _lerpCanvas,
    };

    /// <summary>
    /// This is a lower bound, while the holders match exact counts: six maps get thin tiles in the
    /// ordinary holder.
    /// </summary>
    public Template GetMapButtonTemplate(int buttonAmount) =>
        buttonAmount >= THIN_HOLDER_TILES ? _thinMapButtonTemplate : _mapButtonTemplate;

    public LobbyButton SpawnModeButton(GameModeInfo info, int points, Action callback, int buttonAmount, float fadeDelay)
    {
        LobbyButton tile = SpawnTile(_modeButtonTemplate, callback, buttonAmount, fadeDelay);
        tile.SetHeader(info.name, info.subname);
        tile.SetIcon(info.icon);
        tile.SetPane(info.panel);
        ApplyLock(tile, points, info.pointRequirement, info.comingSoon, UnlockTracker.Type.Mode, info.index);
        return tile;
    }

    public LobbyButton SpawnMapButton(GameMapInfo info, int points, Action callback, int buttonAmount, float fadeDelay)
    {
        LobbyButton tile = SpawnTile(GetMapButtonTemplate(buttonAmount), callback, buttonAmount, fadeDelay);
        tile.SetHeader(info.name, "");
        tile.SetIcon(info.icon);
        tile.SetPane(info.panel);
        ApplyLock(tile, points, info.pointRequirement, info.comingSoon, UnlockTracker.Type.Map, info.index);
        // Reads the current mode rather than an argument, so _currentModeIndex must be set before
        // the map tiles are spawned.
        if (IsFreeFlight(_currentModeIndex) && points >= info.pointRequirement)
        {
            int collected = GameStateAssistant.RetrieveCollectables(info.index).Count(found => found);
            SceneObject widget = _progressWidgetTemplate.Spawn(tile.GetBackgroundTransform());
            widget.Require<ProgressWidget>().SetProgress(collected, DataConstants.COLLECTABLES_PER_MAP);
        }

        return tile;
    }

    /// <summary>Fades the old tiles out one after another, and removes the parts of a course page at once.</summary>
    public void ClearButtons()
    {
        int fading = 0;
        // Copied into an array first, so that discarding children does not disturb the walk over
        // them.
        SceneObject[] old = [.. _buttonParent.Children, .. _longButtonParent.Children, .. _thinButtonParent.Children];
        foreach (SceneObject child in old)
        {
            if (child.Get<LobbyButton>() is { } tile)
            {
                // Taken out of the layout so that a fading tile holds no place among the new ones.
                tile.IgnoreLayout(true);
                // Only tiles advance the count: with no initial delay and steps of 0.05, the third
                // tile starts to fade after 0.1 seconds.
                tile.LerpVisible(false, _initDelay + _sequenceDelay * fading++, endDestroy: true);
            }
            else
            {
                child.Discard();
            }
        }
    }

    public void ForceClearLong(SceneObject holder) => holder.DiscardChildren();

    public void HideLong() => FadeOutHolder(_longButtonParent, _longCanvas, ref _longRoutine);

    public void HideThin() => FadeOutHolder(_thinButtonParent, _thinCanvas, ref _thinRoutine);

    public void HideSpecials()
    {
        HideLong();
        HideThin();
    }

    /// <summary>
    /// Too few points comes first: 40 of 100 locks the tile and shows 100, even if it is coming
    /// soon. A free or coming-soon tile shows no amount and is locked only in the latter case. With
    /// 120 of 100 the unlock is animated the first time and marked as seen at once, so later visits
    /// show a plain open tile.
    /// </summary>
    private static void ApplyLock(LobbyButton tile, int points, int required, bool comingSoon, UnlockTracker.Type kind, int index)
    {
        if (required > 0 && points < required)
        {
            tile.SetLocked(true, required);
        }
        else if (required <= 0 || comingSoon)
        {
            tile.SetLocked(comingSoon, LobbyButton.NO_AMOUNT);
        }
        else if (UnlockTracker.HasBeenSeen(kind, index))
        {
            tile.SetLocked(false, required);
        }
        else
        {
            tile.AnimateUnlock(required);
            UnlockTracker.SetSeen(kind, index);
        }
    }

    private LobbyButton SpawnTile(Template template, Action callback, int buttonAmount, float fadeDelay)
    {
        LobbyButton tile = template.Spawn(GetButtonParent(buttonAmount)).Require<LobbyButton>();
        tile.SetCallback(callback);
        tile.LerpVisible(true, fadeDelay, endDestroy: false);
        return tile;
    }

    private void PrepareHolder(int buttonAmount)
    {
        // A fade-out left over from a course page would switch the holder off under its new tiles.
        _longRoutine?.Stop();
        _thinRoutine?.Stop();

        SceneObject holder = GetButtonParent(buttonAmount);
        // For the ordinary holder both comparisons are false, which switches both special holders
        // off.
        _longButtonParent.Active = holder == _longButtonParent;
        _thinButtonParent.Active = holder == _thinButtonParent;
        if (holder != _buttonParent)
        {
            // Old tiles may still be fading in here, and would otherwise share the holder with the
            // new ones.
            ForceClearLong(holder);
            LerpCanvasGroup fade = GetButtonCanvas(buttonAmount);
            // Starts from invisible, so the holder fades in even if its last fade-out was cut
            // short.
            fade.SetVisibleInstant(false);
            fade.SetVisible(true);
        }
    }

    private void FadeOutHolder(SceneObject holder, LerpCanvasGroup fade, ref Routine? routine)
    {
        if (holder.Active)
        {
            routine?.Stop();
            fade.SetVisible(false);
            // The holder stays active until its fade has ended. The routine goes back into the
            // caller's field so that PrepareHolder can stop it if the holder is needed sooner.
            routine = After(fade.GetLerpTime(), () => holder.Active = false);
        }
    }
}
