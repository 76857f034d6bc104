namespace Varo.Race;

/// <summary>A dot on the mini-map that shows where a ring lies from the aircraft.</summary>
public sealed class RingMiniMapMarker : Component
{
    private const float MAP_SCALE = 0.0033f;

    private SceneObject? _gliderTF;
    private SceneObject? _ringTF;

    public void SetMarkerToRing(SceneObject ring)
    {
        _ringTF = ring;
        ring.Find("Trigger")?.Get<RingTrigger>()?.minimapMarker = this;
    }

    protected override void OnFirstFrame() => _gliderTF = Scenes.Find("PlayerHangGlider");

    protected override void OnFrame()
    {
        if (_ringTF.IsAlive() && _gliderTF.IsAlive())
        {
            Owner.LocalPosition = (_ringTF.Position - _gliderTF.Position) * MAP_SCALE;
        }
    }
}
