namespace Varo.Platform;

/// <summary>Lays an object along the ray from the camera through the mouse.</summary>
public sealed class MouseInputFollow : Component
{
    public SceneObject? _transform;
    public Camera? _camera;

    protected override void OnFirstFrame()
    {
        _transform ??= Owner;
        _camera ??= Camera.Main;
    }

    protected override void OnFrame()
    {
        if (_camera.IsAlive() && _transform.IsAlive())
        {
            Ray ray = _camera.ViewportToRay(Mouse.Position);
            _transform.Pose = new Pose(ray.Origin, Quaternion.Facing(ray.Direction));
        }
    }
}
