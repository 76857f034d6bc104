namespace Varo.UI;

/// <summary>Animates the fill of an image toward a value between 0 and 1.</summary>
public class LerpImageFill : LerpBehaviour
{
    /// <summary>The image on the same object, unless another is given.</summary>
    public Image? _imageTarget;

    /// <summary>From the value to the image's fill.</summary>
    public Curve _fillCurve = Curve.Linear((0f, 0f), (1f, 1f));

    private float _lerpOrigin;
    private float _lerpTarget;

    public Image? ImageTarget => _imageTarget ??= Owner.Get<Image>();

    /// <summary>The value shown now.</summary>
    public float PreviousValue { get; private set; }

    /// <summary>Returns the fill that the image will end on.</summary>
    public virtual float SetTarget(float target)
    {
        _lerpOrigin = PreviousValue;
        _lerpTarget = Maths.Clamp01(target);
        LerpStart(0f);
        return _fillCurve.Evaluate(_lerpTarget);
    }

    /// <summary>Returns the image's fill.</summary>
    public virtual float SetTargetInstant(float target)
    {
        LerpReset();
        _lerpOrigin = _lerpTarget = Maths.Clamp01(target);
        Show(_lerpTarget);
        return ImageTarget?.Fill ?? 0f;
    }

    protected override void LerpUpdate(float progress) => Show(Maths.Lerp(_lerpOrigin, _lerpTarget, progress));

    private void Show(float value)
    {
        PreviousValue = value;
        ImageTarget?.Fill = _fillCurve.Evaluate(value);
    }
}
