namespace Varo.Engine.Graphics;

/// <summary>What shows where a camera draws nothing.</summary>
public enum CameraBackground
{
    /// <summary>The sky box, or the background colour in a scene without one.</summary>
    Sky,
    Colour,

    /// <summary>The picture of the cameras before it.</summary>
    Keep,
}

/// <summary>Draws the world as seen along its object's forward axis, every frame while it is enabled.</summary>
public sealed class Camera : Component
{
    public const string MAIN_TAG = "MainCamera";

    private float? _aspect;
    private Matrix4x4? _projection;
    private RenderTarget? _cubeFace;

    public event Action? BeforeCulling;

    public event Action? AfterDrawing;

    /// <summary>The first enabled camera whose object is tagged as the main one.</summary>
    public static Camera? Main => Active.Find(camera => camera.Owner.Tag == MAIN_TAG);

    /// <summary>The vertical angle in degrees.</summary>
    public float FieldOfView { get; set; } = 70f;

    /// <summary>Half the height in metres of a view without perspective; null for perspective.</summary>
    public float? OrthographicSize { get; set; }

    public float NearClip { get; set; } = 0.05f;

    /// <summary>The distance, in any direction, by which things have dissolved into what is behind them.</summary>
    public float FarClip { get; set; } = 1500f;

    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>By layer, a distance beyond which things are left out; 0 means the far clip.</summary>
    public float[] LayerCullDistances { get; set; } = [];

    public CameraBackground Background { get; set; }

    public Colour BackgroundColour { get; set; } = Colour.Black;

    /// <summary>Cameras of a higher order draw later.</summary>
    public int Order { get; set; }

    /// <summary>Null for the display.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>Stored only: no effect here reads depth, so none is kept in a texture.</summary>
    public bool KeepsDepthTexture { get; set; }

    /// <summary>Width over height; unless set, that of the target.</summary>
    [NotCopied]
    public float Aspect
    {
        get => _aspect ?? (Target is null ? (float)Display.Width / Display.Height : (float)Target.Width / Target.Height);
        set => _aspect = value;
    }

    /// <summary>Once set, it no longer follows the field of view and the aspect.</summary>
    [NotCopied]
    public Matrix4x4 Projection
    {
        get => _projection ?? (OrthographicSize is { } size
            ? Matrix4x4.CreateOrthographicLeftHanded(2f * size * Aspect, 2f * size, NearClip, FarClip)
            : Perspective(FieldOfView, Aspect));
        set => _projection = value;
    }

    public View View => new(Owner.Position, Owner.Rotation, Projection, NearClip, FarClip);

    internal static List<Camera> Active { get; } = [];

    /// <summary>The ray through a point of the picture, given from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Ray ViewportToRay(Vector2 point)
    {
        View view = View;
        var offset = new Vector3(((2f * point.X) - 1f) / view.Projection.M11, ((2f * point.Y) - 1f) / view.Projection.M22, 0f);
        return view.IsOrthographic
            ? new Ray(view.Position + Vector3.Transform(offset, view.Rotation), Vector3.Transform(Vector3.UnitZ, view.Rotation))
            : new Ray(view.Position, Vector3.Normalize(Vector3.Transform(offset + Vector3.UnitZ, view.Rotation)));
    }

    /// <summary>Where a point shows in the picture, with its depth in metres as z, which is negative behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 local = Vector3.Transform(point - Owner.Position, Quaternion.Conjugate(Owner.Rotation));
        Vector4 clip = Vector4.Transform(local, Projection);
        return new Vector3((clip.X / clip.W / 2f) + 0.5f, (clip.Y / clip.W / 2f) + 0.5f, local.Z);
    }

    /// <summary>Draws the picture now, whether the camera is enabled or not.</summary>
    public void Render()
    {
        BeforeCulling?.Invoke();
        Drawing.Draw(this, View, Target);
        AfterDrawing?.Invoke();
    }

    /// <summary>Draws the view in all six directions from where the camera is.</summary>
    public void RenderInto(CubeMap map)
    {
        if (Drawing.Device is null)
        {
            return;
        }

        if (_cubeFace?.Width != map.Size)
        {
            _cubeFace = new RenderTarget(map.Size, map.Size);
        }

        for (int face = 0; face < CubeMap.FACES; face++)
        {
            Drawing.Draw(this, View with { Rotation = CubeMap.FaceRotation(face), Projection = Perspective(90f, 1f) }, _cubeFace);
            _cubeFace.ReadBack();
            map.SetFace(face, _cubeFace);
        }
    }

    /// <summary>Cameras with a target come first, since the others may show their pictures; ties keep their order.</summary>
    internal static void SortActive()
    {
        for (int i = 1; i < Active.Count; i++)
        {
            for (int j = i; j > 0 && Active[j].Rank.CompareTo(Active[j - 1].Rank) < 0; j--)
            {
                (Active[j], Active[j - 1]) = (Active[j - 1], Active[j]);
            }
        }
    }

    internal float CullDistance(int layer) =>
        layer < LayerCullDistances.Length && LayerCullDistances[layer] > 0f ? Math.Min(LayerCullDistances[layer], FarClip) : FarClip;

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    private (bool, int) Rank => (Target is null, Order);

    private Matrix4x4 Perspective(float degrees, float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(degrees), aspect, NearClip, FarClip);
}
