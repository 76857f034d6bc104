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

    /// <summary>
    /// Stretches the arms for a body of the given height. A height that the sizer rejects leaves them as they were, as it
    /// leaves the body: scaled by it, a peer's body of a centimetre would get hands two hundred times their size.
    /// </summary>
    public void OnArmsUpdated(float span, float height)
    {
        if (sizer is not null && VRModelSizer.Accepts(height))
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
