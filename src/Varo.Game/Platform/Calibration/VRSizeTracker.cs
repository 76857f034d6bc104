namespace Varo.Platform;

/// <summary>Sizes an avatar to its player, and again whenever that player recalibrates.</summary>
public sealed class VRSizeTracker : Component
{
    public Player? player;
    public VRModelSizer? sizer;
    public ModelArmScaler? armScaler;

    private int _userId = -1;
    private bool _initialised;

    /// <summary>The height that the model is sized to, in metres.</summary>
    public float Height { get; private set; }

    /// <summary>Does nothing until the avatar has a user, and nothing after the first time it had one.</summary>
    public void Setup()
    {
        if (_initialised || player?.User is not { } user)
        {
            return;
        }

        _initialised = true;
        _userId = user.id;
        OnHeightRecalibrated(user.id, user.playerHeight, user.armSpan);
        Listen(
            () => PartyMediator.OnPlayerHeightRecalibrated += OnHeightRecalibrated,
            () => PartyMediator.OnPlayerHeightRecalibrated -= OnHeightRecalibrated);
    }

    public void OnArmsUpdated(float span, float height)
    {
        if (sizer is not null)
        {
            armScaler?.CalibrateArms(span, height / sizer.modelEyeHeight);
        }
    }

    public void OnHeightRecalibrated(int user, float height, float span)
    {
        if (user == _userId)
        {
            Height = height;
            sizer?.CalibrateModelSize(height);
            OnArmsUpdated(span, height);
        }
    }

    protected override void OnFirstFrame() => Setup();
}
