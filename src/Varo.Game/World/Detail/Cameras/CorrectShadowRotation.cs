namespace Varo.World;

/// <summary>Keeps a label's drop shadow falling the same way while the label turns.</summary>
public sealed class CorrectShadowRotation : Component
{
    public Vector2 _baseShadowRotation;
    public Label? _targetShadow;
    public SceneObject? _targetTransform;

    protected override void OnLateFrame()
    {
        if (_targetShadow.IsAlive())
        {
            float radians = -(_targetTransform ??= Owner).LocalAngles.Z * Maths.DEG_TO_RAD;
            _targetShadow.ShadowOffset = Vector2.Transform(_baseShadowRotation, Matrix3x2.CreateRotation(radians));
        }
    }
}
