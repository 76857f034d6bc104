/*
 * Remembers its camera's projection at creation and, while enabled, puts it back before each
 * culling together with fixed clip planes, background and mask. After the drawing it renders the
 * object named Cube straight away, on top of the finished picture. Both hooks belong to this
 * camera alone, so they are added and removed as a pair.
 */
namespace Varo.World;

/// <summary>Undoes a <see cref="CameraPlaneChanger"/> before every picture, and draws the test cube by hand after it.</summary>
public sealed class CameraPlaneRestorer : Component
{
    private const float NEAR_CLIP = 0.5f;
    private const float FAR_CLIP = 1500f;

    private Camera? _cam;
    private MeshRenderer? _cube;
    private Matrix4x4 _defaultMatrix;

    protected override void OnCreate()
    {
        _cam = Owner.Require<Camera>();
        _defaultMatrix = _cam.Projection;
        _cube = Scenes.Find("Cube")?.Get<MeshRenderer>();
        // Hidden so that the scene does not draw it too; DrawCube needs only its mesh, material
        // and pose.
        _cube?.Owner.Active = false;
    }

    protected override void OnEnable()
    {
        _cam?.BeforeCulling += Restore;
        _cam?.AfterDrawing += DrawCube;
    }

    protected override void OnDisable()
    {
        _cam?.BeforeCulling -= Restore;
        _cam?.AfterDrawing -= DrawCube;
    }

    private void Restore()
    {
        _cam!.Projection = _defaultMatrix;
        (_cam.Background, _cam.CullingMask, _cam.NearClip, _cam.FarClip) = (CameraBackground.Sky, LayerMask.All, NEAR_CLIP, FAR_CLIP);
    }

    private void DrawCube()
    {
        if (_cube.IfAlive() is { Mesh: { } mesh, Material: { } material, Owner: var cube })
        {
            material.Set("_OrderIndex", RenderQueue.Overlay);
            // The matrix holds rotation and position only, so the cube's scale has no effect.
            Drawing.DrawNow(mesh, material, Matrix4x4.CreateFromQuaternion(cube.Rotation) with { Translation = cube.Position });
        }
    }
}
