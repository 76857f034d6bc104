/*
 * Writes each choice straight to ControlScheme, QualityManager, AudioManager or OculusRuntime,
 * then reads those back to place the outlines, so the outlines hold no state of their own. Change
 * serves the choices between buttons, SetMuted the sound channels, and LeaveOnce the two ways out
 * to the tutorial. OnEnable refreshes the panel, which picks up settings changed elsewhere while
 * it was hidden. OnFrame only keeps the quality number in step with its slider.
 */
using Options;
using Options.Graphics;

namespace Varo.UI;

/// <summary>All the settings on one panel with tabs. Each choice is an outline that sits on one of a row of buttons.</summary>
public sealed partial class ControlsPanel : Component
{
    private const float _QUALITY_MULT = SteppedSlider._QUALITY_MULT;
    private const int HIGHEST_FOVEATION = 3;

    /// <summary>
    /// Shared by ReplayTutorial and Recalibrate and never reset, so one tap on either uses up both.
    /// </summary>
    private bool _tutorialTapped;
    /// <summary>
    /// Starts at -1 so that the first frame finds a difference and writes the label for any slider
    /// value of zero or more.
    /// </summary>
    private int _prevValue = -1;

    private static bool UsesTilt => ControlScheme.Scheme == ControlScheme.SCHEME_TILT;

    /// <summary>
    /// Tilt has a sensitivity apart from the other schemes, so ShowScheme must run after the write
    /// to move the slider to the right one.
    /// </summary>
    public void SelectControl(int scheme)
    {
        ControlScheme.Scheme = scheme;
        ShowScheme();
        SelectPane(0);
    }

    /// <summary>
    /// An index outside the panes, such as -1, hides them all. The tab highlight has its own bounds
    /// and stays where it was when no tab has that index.
    /// </summary>
    public void SelectPane(int pane)
    {
        for (int i = 0; i < _optionPanes.Length; i++)
        {
            _optionPanes[i].Active = i == pane;
        }

        if (pane >= 0 && pane < _tabForms.Length)
        {
            Option.MoveHighlight(_tabHighlight, _tabForms, pane);
        }
    }

    public void SelectHelmet(bool isOn) => Change(() => ControlScheme.Helmet = isOn);

    public void SelectTouch(bool isOn) => Change(() => ControlScheme.TouchWanted = isOn);

    public void SelectLeftHanded(bool isOn) => Change(() => ControlScheme.UseLeftHand = isOn);

    public void SelectNames(bool isOn) => Change(() => QualityManager.Instance.SetPlayerIndicators(isOn));

    public void SelectTrails(bool isOn) => Change(() => QualityManager.Instance.SetPlayerTrails(isOn));

    public void AllowNames() => SelectNames(true);

    public void AllowTrails() => SelectTrails(true);

    /// <summary>
    /// Branches on the same test as ShowScheme, so the slider writes the value that it was filled
    /// from.
    /// </summary>
    public void SelectSensitivity(float amount)
    {
        if (UsesTilt)
        {
            ControlScheme.TiltSensitivity = amount;
        }
        else
        {
            ControlScheme.LookSensitivity = amount;
        }
    }

    public void SelectComfort(float amount) => ControlScheme.Comfort = amount;

    /// <summary>
    /// The cast drops the fraction before the division, which is still done in floats. With a
    /// multiplier of 10, 12.7 would become 12 and then 1.2.
    /// </summary>
    public void SelectQuality(float quality) => QualityManager.Instance.SetTextureResScale((int)quality / _QUALITY_MULT);

    /// <summary>Acts on the headset at once and is not stored.</summary>
    public void SelectRefreshRate(bool isOn) =>
        Change(() => OculusRuntime.DisplayFrequency = isOn ? RefreshRateToggle.HIGH_HERTZ : RefreshRateToggle.LOW_HERTZ);

    /// <summary>Acts on the headset at once and is not stored.</summary>
    public void SelectFoveatedRendering(int level) =>
        Change(() => OculusRuntime.Foveation = level is >= 0 and <= HIGHEST_FOVEATION ? level : OculusRuntime.Foveation);

    public void MuteMusic() => SetMuted(AudioState.Music, true);

    public void AllowMusic() => SetMuted(AudioState.Music, false);

    public void MuteSound() => SetMuted(AudioState.Sound, true);

    public void AllowSound() => SetMuted(AudioState.Sound, false);

    public void MuteVoice() => SetMuted(AudioState.Voice, true);

    public void AllowVoice() => SetMuted(AudioState.Voice, false);

    public void ReplayTutorial() => LeaveOnce(ControlSchemePopup.ReplayTutorial);

    /// <summary>
    /// Loads the same state as ReplayTutorial, but leaves the replay flag and the party alone.
    /// </summary>
    public void Recalibrate() => LeaveOnce(() => StateMachine.FadeLoadState(new TutorialState()));

    public void RefreshOptions()
    {
        ShowScheme();
        ShowOutlines();
        _musicSlider?.RefreshOption();
        _soundSlider?.RefreshOption();
    }

    protected override void OnEnable()
    {
        RefreshOptions();
        _touchOptions?.Active = ControlScheme.TouchInputAvailable;
        _versionDisplay?.Text = VersionAssistant.Version.extended;
        // These objects are only ever switched off here; on the Go they keep the state that the
        // scene gave them.
        if (!VRMapping.IsGo(false))
        {
            Array.ForEach(_goDisable, goOnly => goOnly.Active = false);
        }
    }

    protected override void OnFrame()
    {
        // Compares whole numbers, so a drag within one step does not rewrite the label.
        if (_qualityLevel is not null && _prevValue != (int)_qualityLevel.Value)
        {
            _prevValue = (int)_qualityLevel.Value;
            _qualityDisplay?.Text = $"{_prevValue / _QUALITY_MULT:F2}";
        }
    }

    /// <summary>The first button of each pair stands for on.</summary>
    private static void Outline(SceneObject? outline, SceneObject[] forms, bool isOn) =>
        Option.MoveHighlight(outline, forms, isOn ? 0 : 1);

    /// <summary>
    /// The outlines are read back after the write, so they show what is in force and not what was
    /// asked. A foveation level of 5, for example, keeps the current level and its outline.
    /// </summary>
    private void Change(Action write)
    {
        write();
        ShowOutlines();
    }

    /// <summary>
    /// The change is made by a toggle, so the state is compared first: muting a muted channel would
    /// otherwise turn it on. The full refresh lets the music and sound sliders follow too.
    /// </summary>
    private void SetMuted(AudioState channel, bool muted)
    {
        if (AudioManager.Instance.IsMute(channel) != muted)
        {
            AudioManager.Instance.ToggleMute(channel);
            RefreshOptions();
        }
    }

    /// <summary>
    /// The flag goes up before the scene change begins, so a second tap during the fade does not
    /// start another.
    /// </summary>
    private void LeaveOnce(Action changeScene)
    {
        if (!_tutorialTapped)
        {
            _tutorialTapped = true;
            changeScene();
        }
    }

    private void ShowScheme()
    {
        Option.MoveHighlight(_selected, _selectedParents, ControlScheme.Scheme);
        _sensitivitySlider?.Value = UsesTilt ? ControlScheme.TiltSensitivity : ControlScheme.LookSensitivity;
        _comfortSlider?.Value = ControlScheme.Comfort;
        // The range goes in before the value, because a slider that holds its value to its range
        // would otherwise use the old bounds.
        _qualityLevel?.SetMinMax(QualityConstants.MIN_EYE_BUFFER * _QUALITY_MULT, QualityConstants.MAX_EYE_BUFFER * _QUALITY_MULT);
        _qualityLevel?.Value = QualityManager.Settings.eyeBufferRes * _QUALITY_MULT;
    }

    private void ShowOutlines()
    {
        AudioManager audio = AudioManager.Instance;
        // Negated because the first button means audible, while the manager reports muted.
        Outline(_musicSelected, _musicSelectedParents, !audio.IsMute(AudioState.Music));
        Outline(_soundSelected, _soundSelectedParents, !audio.IsMute(AudioState.Sound));
        Outline(_voiceSelected, _voiceSelectedParents, !audio.IsMute(AudioState.Voice));
        Outline(_helmetSelected, _helmetSelectedParents, ControlScheme.Helmet);
        Outline(_touchSelected, _touchSelectedParents, ControlScheme.TouchWanted);
        Outline(_handSelected, _handSelectedParents, ControlScheme.UseLeftHand);
        Outline(_namesSelected, _namesSelectedParents, QualityManager.Settings.playerIndicators);
        Outline(_trailsSelected, _trailsSelectedParents, QualityManager.Settings.playerTrails);
        // Here the first button is level 0, and any other level puts the outline on the second.
        Outline(_foveatedSelected, _foveatedSelectedParents, OculusRuntime.Foveation == 0);
        Outline(
            _refreshSelected, _refreshSelectedParents,
            Maths.Approximately(OculusRuntime.DisplayFrequency, RefreshRateToggle.HIGH_HERTZ));
    }
}
