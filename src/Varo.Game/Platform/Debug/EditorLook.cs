namespace Varo.Platform;

/// <summary>Marks an object for the mouse to turn while authoring. In the game itself it never takes hold.</summary>
/// <typeparam name="TSelf">Each kind has one instance of its own.</typeparam>
public abstract class EditorLook<TSelf> : Component where TSelf : EditorLook<TSelf>
{
    private const float FULL_TURN = 360f;

    private static EditorLook<TSelf>? _instance;

    private bool _active;

    public static bool IsActive => _instance.IsAlive() && _instance._active;

    /// <summary>Takes whole turns off an angle until it is within one turn of zero.</summary>
    public static float ClampAngle(float angle) =>
        angle - MathF.Sign(angle) * FULL_TURN * MathF.Max(MathF.Ceiling(MathF.Abs(angle) / FULL_TURN) - 1f, 0f);

    protected override void OnEnable() => _instance = this;

    protected override void OnFirstFrame()
    {
        _instance = this;
        EditorCursor.Init();
    }

    protected override void OnFrame() => _active = false;

    protected override void OnDisable() => _instance = _instance == this ? null : _instance;
}

/// <summary>The mouse as the head.</summary>
public sealed class EditorMouseLook : EditorLook<EditorMouseLook>
{
    public static bool TouchEnabled => ControlScheme.UsingTouchInput;
}

/// <summary>The mouse as the remote.</summary>
public sealed class EditorNubLook : EditorLook<EditorNubLook>
{
    public required SceneObject nub;

    /// <summary>The one whose rotation the <see cref="EditorNub"/> reports.</summary>
    public static EditorNubLook? NubLook { get; set; }

    public static bool NubSupported => VRMapping.NubSupported(true);
}
