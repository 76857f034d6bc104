/*
 * Turns the system's pause callback and per-frame polling of the headset into static events. The
 * first frame picks one of two polling paths by device: Oculus runtime flags for the four listed
 * devices, headset presence for the rest. Both paths raise OnInputFocusChange, but only the
 * runtime path raises OnVrFocusChange. A poll compares the new state with the remembered one,
 * stores it, raises the event and then logs through Note.
 */
namespace Varo.Core;

/// <summary>Announces when the player's attention leaves the game or returns. One stands in the first scene and stays.</summary>
public sealed class FocusDetector : Component
{
    public bool _debug = true;

    private bool _useAlternateFocusHandling;
    private bool _hasInputFocus = true;
    private bool _hasVrFocus = true;
    private bool _hasXrFocus = true;
    /// <summary>
    /// Starting at NotPresent means a headset already worn at the first poll announces a gain,
    /// while one not worn announces nothing.
    /// </summary>
    private UserPresence _focusState = UserPresence.NotPresent;
    private DateTime? _focusLost;
    private DateTime? _inputFocusLost;
    private DateTime? _vrFocusLost;
    private DateTime? _xrFocusLost;
    private bool _init;

    public delegate void FocusChange(bool isFocused);

    /// <summary>The system paused the program (false) or resumed it.</summary>
    public static event FocusChange? OnFocusChanged;

    /// <summary>The headset took or gave input focus; where it has none, the wearer took it off or put it on.</summary>
    public static event Action<bool>? OnInputFocusChange;

    public static event Action<bool>? OnVrFocusChange;

    protected override void OnFirstFrame()
    {
        Owner.KeepAcrossScenes();
        // Without an active device the match is false, so presence is polled.
        _useAlternateFocusHandling = PlatformManager.instance.activePlatform.activeDevice?.target
            is ActiveDevice.Rift or ActiveDevice.Gear or ActiveDevice.Go or ActiveDevice.Quest;
        _init = true;
    }

    protected override void OnFrame()
    {
        if (!_init)
        {
            return;
        }

        if (_useAlternateFocusHandling)
        {
            PollRuntime();
        }
        else
        {
            PollPresence();
        }
    }

    protected override void OnAppPause(bool paused)
    {
        Trace($"OnApplicationPause() - Paused: {paused}");
        OnFocusChanged?.Invoke(!paused);
        Note("Focus", !paused, ref _focusLost);
    }

    protected override void OnAppQuit() => Trace("OnApplicationQuit()");

    private void PollRuntime()
    {
        if (_hasInputFocus != OculusRuntime.HasInputFocus)
        {
            // The two were just found to differ, so flipping equals taking the runtime's value.
            _hasInputFocus = !_hasInputFocus;
            OnInputFocusChange?.Invoke(_hasInputFocus);
            Note("InputFocus", _hasInputFocus, ref _inputFocusLost);
        }

        if (_hasVrFocus != OculusRuntime.HasVrFocus)
        {
            _hasVrFocus = !_hasVrFocus;
            OnVrFocusChange?.Invoke(_hasVrFocus);
            Note("VRFocus", _hasVrFocus, ref _vrFocusLost);
        }
    }

    private void PollPresence()
    {
        if (_focusState == Headset.Presence)
        {
            return;
        }

        _focusState = Headset.Presence;
        // Other presence values are remembered but not announced, so going from Present to one of
        // them and back announces true twice.
        if (_focusState is UserPresence.Present or UserPresence.NotPresent)
        {
            _hasXrFocus = _focusState == UserPresence.Present;
            OnInputFocusChange?.Invoke(_hasXrFocus);
            Note("XRFocus", _hasXrFocus, ref _xrFocusLost);
        }
    }

    /// <summary>
    /// Only a loss moves the stored time, so a gain logs the time since the last loss: lost at
    /// 10:00:00 and gained at 10:00:05 gives 00:00:05. With no loss noted yet, the span prints as
    /// nothing.
    /// </summary>
    private void Note(string kind, bool gained, ref DateTime? lostAt)
    {
        DateTime now = Clock.UtcNow;
        Trace(gained ? $"{kind}Gained() - At: {now} for {now - lostAt} " : $"{kind}Lost() - At: {now}");
        lostAt = gained ? lostAt : now;
    }

    private void Trace(string message)
    {
        if (_debug)
        {
            Log.Info(message);
        }
    }
}
