namespace Varo.Multiplayer;

/// <summary>A shared dart gun. It goes to the earliest claim by room time, and every dart shows on every machine.</summary>
public sealed class NetworkGun : Component
{
    /// <summary>The least time between two shots, in seconds.</summary>
    public const float ShootFrequency = 0.2f;

    private const string CLAIM_GUN = "ClaimGun";
    private const string FIRE_GUN = "FireGun";
    private const float TRIGGER_THRESHOLD = 0.8f;
    private const float AUDIBLE_METRES = 80f;

    public required Template _bolt;
    public float _forceMin = 900f;
    public float _forceMax = 1100f;
    public required SceneObject _gunTip;

    /// <summary>Without one, the gun fires on the select input.</summary>
    public GunTrigger? _trigger;

    public SoundSource? _source;

    private bool _canShoot;
    private double _timeWhenGrabbed = -1;
    private int _grabber = -1;
    private float _lastShotTime;
    private Collider? _collider;

    /// <summary>The party id of the claim's winner, and the gun.</summary>
    public static event Action<int, SceneObject>? OnGunGrabbed;

    private static bool IsOnline => PartyMediator.State == PartyState.Online;

    private NetworkView View => field ??= Owner.Require<NetworkView>();

    private bool IsTriggered => _trigger is null
        ? _canShoot && (VRMapping.GetInput(InputType.Select, InputStatus.Down) || Keyboard.Keys.WasPressed(Key.Space))
        : _trigger.Trigger > TRIGGER_THRESHOLD;

    public bool IsMine() => !IsOnline || View.IsMine;

    public void TryClaim()
    {
        if (IsOnline)
        {
            View.TransferTo(PartyMediator.MyId);
            View.Call(CLAIM_GUN, CallTarget.AllBufferedViaServer, PartyMediator.MyId, View.Client.RoomTime);
        }
        else
        {
            _canShoot = true;
        }
    }

    public void ClaimGun(int playerId, double time)
    {
        if (_timeWhenGrabbed < 0)
        {
            SetGunOwner(time, playerId);
        }
        else if (time < _timeWhenGrabbed)
        {
            View.TransferTo(playerId);
            SetGunOwner(time, playerId);
        }
        else
        {
            View.TransferTo(_grabber);
        }

        // Out of the pointer's reach, now that it is in a hand.
        if (VRMapping.IsGear(true) || VRMapping.IsGo(true))
        {
            Owner.Layer = Layers.Default;
        }
    }

    public void SetGunOwner(double time, int playerId)
    {
        (_timeWhenGrabbed, _grabber) = (time, playerId);
        OnGunGrabbed?.Invoke(playerId, Owner);
        _canShoot = playerId == PartyMediator.MyId;
    }

    public void Fire()
    {
        if (Clock.Time - _lastShotTime < ShootFrequency)
        {
            return;
        }

        _lastShotTime = Clock.Time;
        if (_trigger is not null)
        {
            Haptics.PlayCurve("GunFire", _trigger.IsLeft);
        }

        _source?.Clip = AudioManager.Instance.GetClip("QERM-FIRE");
        _source?.Play();
        float force = Rng.Shared.Range(_forceMin, _forceMax);
        Vector3 start = _gunTip.Position - FloatingOrigin.Offset;
        if (IsOnline)
        {
            View.Call(FIRE_GUN, CallTarget.All, start, _gunTip.Rotation, force, PartyMediator.MyId, PartyMediator.Me.colourId);
        }
        else
        {
            FireGun(start, _gunTip.Rotation, force, PartyMediator.MyId, PartyMediator.Me.colourId);
        }
    }

    /// <summary>The position is relative to the floating origin.</summary>
    public void FireGun(Vector3 pos, Quaternion rot, float force, int player, int color)
    {
        // The dart starts inside the barrel.
        _collider?.Enabled = false;
        Coroutiner.WaitFrameThenAction(() => _collider.IfAlive()?.Enabled = true);

        StickyProjectile? dart = StickyProjectile.Create(_bolt, pos + FloatingOrigin.Offset, rot, force);
        if (IsOnline)
        {
            dart?.SetOwner(player, color);
        }
    }

    protected override void OnFirstFrame()
    {
        _source ??= Owner.Get<SoundSource>() ?? AddSpeaker();
        _collider = Owner.Get<Collider>();
        View.Handle(CLAIM_GUN, ReceiveClaim);
        View.Handle(FIRE_GUN, ReceiveShot);
        NetworkObjTracker.AddObject(this);
    }

    protected override void OnFrame()
    {
        if (!VREyeRaycaster.IsOverInteractable && IsTriggered)
        {
            Fire();
        }
    }

    protected override void OnDestroy() => NetworkObjTracker.RemoveObject(this);

    private SoundSource AddSpeaker() => Owner.Add(new SoundSource
    {
        RollOff = RollOff.Linear,
        PlayOnEnable = false,
        MaxDistance = AUDIBLE_METRES,
        SpatialBlend = 1f,
        Output = AudioManager.Instance.StateMixer?.FindGroup("3D"),
    });

    // A peer claims and fires in its own name only, and within the gun's force: otherwise one peer could take the gun
    // from another's hand or fire darts in another's colour.
    private void ReceiveClaim(RemoteCall call)
    {
        if (call.Arguments is [int claimant, double time and >= 0] && claimant == call.Sender)
        {
            ClaimGun(claimant, time);
        }
    }

    private void ReceiveShot(RemoteCall call)
    {
        if (call.Arguments is [Vector3 start, Quaternion rotation, float force, int shooter, int colour] && shooter == call.Sender)
        {
            FireGun(start, rotation, Maths.Clamp(force, _forceMin, _forceMax), shooter, colour);
        }
    }
}
