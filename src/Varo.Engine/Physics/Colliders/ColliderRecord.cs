namespace Varo.Engine.Physics;

/// <summary>What the simulation keeps about one collider: where it is filed and how it moved in this step.</summary>
internal sealed class ColliderRecord(Collider collider)
{
    private Body? _body;
    private bool _bodyKnown;

    public Collider Collider => collider;

    public bool IsStale { get; set; }

    /// <summary>The layer it is filed under; -1 while it is out of play.</summary>
    public int Layer { get; set; } = -1;

    public int Slot { get; set; }

    public Bounds Bounds { get; set; }

    /// <summary>Whether it moved, changed shape or came into play since the last step.</summary>
    public bool HasChanged { get; set; }

    /// <summary>Null when it was out of play at the last step.</summary>
    public Bounds? BoundsAtLastStep { get; set; }

    public Vector3 Motion => HasChanged && BoundsAtLastStep is { } last ? Bounds.Centre - last.Centre : Vector3.Zero;

    public Body? Body
    {
        get
        {
            if (!_bodyKnown)
            {
                (_body, _bodyKnown) = (collider.Body, true);
            }

            return _body is { IsRunning: true } ? _body : null;
        }
    }

    public void MarkStale()
    {
        _bodyKnown = false;
        ColliderIndex.MarkStale(this);
    }
}
