namespace Varo.UI;

/// <summary>Keeps its object level while another, by default its parent, rolls.</summary>
public sealed class TutorialInvertRot : Component
{
    public SceneObject? _fromForm;

    protected override void OnFirstFrame() => _fromForm ??= Owner.Parent;

    protected override void OnFrame()
    {
        if (_fromForm.IsAlive())
        {
            Owner.LocalAngles = Owner.LocalAngles with { Z = -_fromForm.LocalAngles.Z };
        }
    }
}
