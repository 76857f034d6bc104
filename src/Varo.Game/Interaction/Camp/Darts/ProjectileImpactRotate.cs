namespace Varo.Interaction;

/// <summary>Turns a dart that has stuck until it stands square on the surface.</summary>
public sealed class ProjectileImpactRotate : Component
{
    public float _rotateTime = 1f;
    public Ease _rotateStyle = Ease.ElasticOut;
    public NormalAlign _alignmentAxis = NormalAlign.Back;

    /// <summary>What to turn; this object when unset.</summary>
    public SceneObject? _form;

    private Routine? _routine;

    /// <summary>The dart's axis that ends up along the surface's normal.</summary>
    public enum NormalAlign
    {
        Up = 0,
        Down = 1,
        Forward = 2,
        Back = 3,
        Right = 4,
        Left = 5,
    }

    private SceneObject Form => _form.IfAlive() ?? Owner;

    public void RotateToNormal(Vector3 normal)
    {
        Vector3 axis = _alignmentAxis switch
        {
            NormalAlign.Up => Form.Up,
            NormalAlign.Down => -Form.Up,
            NormalAlign.Forward => Form.Forward,
            NormalAlign.Back => -Form.Forward,
            NormalAlign.Right => Form.Right,
            _ => -Form.Right,
        };
        Quaternion target = Quaternion.FromTo(axis, normal) * Form.Rotation;
        StartRotation(Form.LocalRotation, (Form.Parent?.Rotation.Inverted ?? Quaternion.Identity) * target, _rotateTime, _rotateStyle);
    }

    /// <summary>Turns between two local rotations; an easing that overshoots does so here too.</summary>
    public void StartRotation(Quaternion from, Quaternion to, float time, Ease easing)
    {
        _routine?.Stop();
        _routine = Run(Turn(from, to, time, easing));
    }

    private IEnumerator<Wait> Turn(Quaternion from, Quaternion to, float time, Ease easing)
    {
        for (float elapsed = 0f; elapsed < time; elapsed += Clock.Delta)
        {
            Form.LocalRotation = Quaternion.Slerp(from, to, easing.At(elapsed / time));
            yield return Wait.Frame;
        }

        Form.LocalRotation = to;
    }
}
