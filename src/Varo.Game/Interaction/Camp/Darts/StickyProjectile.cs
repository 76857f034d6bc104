namespace Varo.Interaction;

/// <summary>A foam dart that sticks to what it hits. Only the newest darts are kept.</summary>
public sealed class StickyProjectile : Component, IContactListener
{
    public const int MaxBolts = 100;

    /// <summary>Darts can spell out words, so an account that may not chat gets too few for that.</summary>
    public const int MaxBoltsChatRestricted = 5;

    private const float LENGTH_VARIATION = 0.02f;
    private const int MOST_DARTS_ON_A_HEAD = 5;
    private const float PROBE_LIFT_METRES = 0.04f;
    private const float PROBE_METRES = 0.4f;

    private static readonly Queue<StickyProjectile> _boltQueue = new(MaxBolts + 1);

    public required Body _rigidbody;

    /// <summary>Off in the template.</summary>
    public required Collider _collider;
    public Vector3 _centerOfMass;
    public required ProjectileImpactRotate _impactRotate;

    /// <summary>One for each party colour.</summary>
    public Material[] _colourMats = [];
    public required Renderer _renderer;

    private DartAudio? _dartAudio;

    /// <summary>Who fired it; set online only.</summary>
    public int _ownerId { get; private set; }

    public Body Rigidbody => _rigidbody;

    public SceneObject Transform => Owner;

    /// <summary>Makes a dart and launches it with a force along its forward axis.</summary>
    public static StickyProjectile? Create(Template? template, Vector3 pos, Quaternion rot, float force)
    {
        if (template is null)
        {
            return null;
        }

        StickyProjectile dart = template.Spawn(pos, rot).Require<StickyProjectile>();
        dart.Owner.LocalScale *= new Vector3(1f, 1f, Rng.Shared.Range(1f - LENGTH_VARIATION, 1f + LENGTH_VARIATION));
        _boltQueue.Enqueue(dart);
        int cap = PartyMediator.State == PartyState.Online && !PS4AccountServices.AllowedVoip ? MaxBoltsChatRestricted : MaxBolts;
        while (_boltQueue.Count > cap)
        {
            _boltQueue.Dequeue().IfAlive()?.Destroy();
        }

        dart._collider.Enabled = true;
        dart._rigidbody.AddLocalForce(Vector3.Forward * force);
        return dart;
    }

    public void SetOwner(int id, int color)
    {
        _ownerId = id;
        if (color >= 0 && color < _colourMats.Length)
        {
            _renderer.Material = _colourMats[color];
        }
    }

    /// <summary>Destroys the whole dart, not just this component.</summary>
    public void Destroy() => Owner.Destroy();

    public void SetActive(bool active) => Owner.Active = active;

    public void OnContactBegin(Contact contact)
    {
        SceneObject struck = contact.Collider.Owner;
        bool repelled = struck.Name == Owner.Name || struck.Get<HeadBulletRepel>() is { Hits: >= MOST_DARTS_ON_A_HEAD };
        if (repelled || contact.Points.Count == 0 || !_collider.Enabled)
        {
            return;
        }

        (Vector3 point, Vector3 normal) = OnSurface(contact.Points[0], contact.Collider);
        Owner.SetParent(struck);
        _rigidbody.IsKinematic = true;
        _collider.Enabled = false;
        Owner.Position = point;
        _impactRotate.RotateToNormal(normal);
        _dartAudio?.Play(alternateClip: struck.Name.Contains("Can_", StringComparison.Ordinal));
    }

    protected override void OnCreate()
    {
        _rigidbody.CentreOfMass = _centerOfMass;
        _dartAudio = Owner.Get<DartAudio>();
    }

    // A contact of something this fast may lie well off the surface, so a short ray looks for the real one.
    private static ContactPoint OnSurface(ContactPoint contact, Collider collider)
    {
        List<CastHit> hits = [];
        Cast.RayAll(contact.Position + contact.Normal * PROBE_LIFT_METRES, -contact.Normal, PROBE_METRES, LayerMask.All, hits);
        int last = hits.FindLastIndex(hit => hit.Collider == collider);
        return last < 0 ? contact : new ContactPoint(hits[last].Point, hits[last].Normal);
    }
}
