namespace Varo.Race;

/// <summary>Makes its object ride along with the local racer.</summary>
public sealed class AttachToPlayer : Component
{
    protected override void OnCreate() => GameEventMediator.OnPlayerInstantiated += Attach;

    protected override void OnDestroy() => GameEventMediator.OnPlayerInstantiated -= Attach;

    private void Attach(User user, SceneObject racer)
    {
        if (user.IsMe())
        {
            Owner.SetParent(racer);
            Owner.LocalPosition = Vector3.Zero;
        }
    }
}
