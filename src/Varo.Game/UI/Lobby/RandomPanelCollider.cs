namespace Varo.UI;

/// <summary>Keeps the hit area of a panel that hangs from its top edge as tall as the panel.</summary>
public sealed class RandomPanelCollider : Component
{
    public required BoxCollider _collider;
    public required UiRect _transform;

    private float _previousHeight;

    protected override void OnFrame()
    {
        Vector2 size = _transform.Size;
        if (!Maths.Approximately(size.Y, _previousHeight))
        {
            _previousHeight = size.Y;
            _collider.Size = new Vector3(size, 1f);
            _collider.Centre = new Vector3(0f, -size.Y * 0.5f, 1f);
        }
    }
}
