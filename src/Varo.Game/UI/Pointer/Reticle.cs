namespace VRUtils;

/// <summary>Marks where the pointer's ray ends, at the same apparent size at every distance.</summary>
public sealed class Reticle : Component
{
    public required Image m_Image;
    public required SceneObject m_ReticleTransform;
    public float m_DefaultDistance = 5f;

    private Vector3 m_OriginalScale;
    private Quaternion m_OriginalRotation;

    /// <summary>The reticle lies flat on the surface that is hit.</summary>
    public bool UseNormal { get; set; }

    public SceneObject ReticleTransform => m_ReticleTransform;

    public float GetDefaultDistance() => m_DefaultDistance;

    public void Show() => m_Image.Enabled = true;

    public void Hide() => m_Image.Enabled = false;

    /// <summary>Places the reticle for a ray that hits nothing.</summary>
    public void SetPosition(SceneObject? castFrom)
    {
        if (castFrom is null)
        {
            Hide();
            return;
        }

        Show();
        Place(castFrom.Position + castFrom.Forward * m_DefaultDistance, m_DefaultDistance);
    }

    public void SetPosition(CastHit hit)
    {
        Place(hit.Point, hit.Distance);
        if (UseNormal)
        {
            m_ReticleTransform.Rotation = Quaternion.FromTo(Vector3.Forward, hit.Normal);
        }
    }

    protected override void OnCreate()
    {
        m_OriginalScale = m_ReticleTransform.LocalScale;
        m_OriginalRotation = m_ReticleTransform.LocalRotation;
    }

    private void Place(Vector3 position, float distance)
    {
        m_ReticleTransform.Position = position;
        m_ReticleTransform.LocalScale = m_OriginalScale * distance;
        m_ReticleTransform.LocalRotation = m_OriginalRotation;
    }
}
