namespace Varo.Race;

/// <summary>Shows a racer still on the platform how long is left to jump, and the notice when that time is up.</summary>
public sealed class DQCountdownDisplay : Component
{
    private const float NOTICE_SECONDS = 1.5f;

    public required Label countdownText;
    public required SceneObject disqualText;

    private int? _shownCount;

    public static DQCountdownDisplay? Instance { get; private set; }

    /// <summary>Runs on the persistent host, since the flyer that carries this is about to be switched off.</summary>
    public void ShowDCMessage()
    {
        disqualText.Active = true;
        AudioManager.Instance.Play("Sound_Ring_CheckpointMissed");
        Coroutiner.WaitTimeThenAction(() => disqualText.IfAlive()?.Active = false, NOTICE_SECONDS);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame()
    {
        int count = GameEventMediator.DQCountdown;
        if (count != _shownCount)
        {
            _shownCount = count;
            countdownText.Owner.Active = count > 0;
            countdownText.Text = count.ToString();
        }
    }
}
