namespace Varo.Core;

/// <summary>Keeps its first distance from the player, without turning along.</summary>
public sealed class FixedOffset : Component
{
    public required SceneObject _player;

    private Vector3 _offset;

    protected override void OnFirstFrame() => _offset = Owner.Position - _player.Position;

    protected override void OnFrame() => Owner.Position = _player.Position + _offset;
}
