namespace Varo.UI;

/// <summary>Where a laser casts from and the line that shows it.</summary>
public sealed class UiCasterPackage
{
    public SceneObject? castFrom;
    public LineRibbon? line;
    public PackageType type;

    public enum PackageType
    {
        Other,
        RightHand,
        LeftHand,
    }
}

/// <summary>A hand laser, which takes the pointer's ray over from the gaze while it is registered.</summary>
public sealed class UiCasterOverride : Component
{
    public bool overrideOnEnable = true;
    public UiCasterPackage _package = new();

    private bool _applied;

    /// <summary>The laser that drove the ray last. It stays when the ray returns to the gaze.</summary>
    public static UiCasterOverride? current { get; internal set; }

    public UiCasterPackage Package => _package;

    public void Activate()
    {
        if (!_applied)
        {
            VREyeRaycaster.AddOverride(this);
            _applied = true;
        }
    }

    public void Deactivate()
    {
        if (_applied)
        {
            VREyeRaycaster.RemoveOverride(this);
            _applied = false;
        }
    }

    public void SetUsing(bool isUsing) => _package.line?.Enabled = isUsing;

    protected override void OnCreate() => _package.castFrom ??= Owner;

    protected override void OnEnable()
    {
        if (overrideOnEnable)
        {
            Activate();
        }
    }

    protected override void OnFrame() => SetUsing(current == this);

    protected override void OnDisable() => Deactivate();
}
