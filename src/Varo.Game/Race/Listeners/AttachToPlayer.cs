/*
 * Hears the instantiation event of all racers, bots, ghosts and remote flyers included, but
 * parents its object to the local user's racer alone, centred on it.
 */
namespace Varo.Race;

/// <summary>Makes its object ride along with the local racer.</summary>
public sealed class AttachToPlayer : Component
{
    protected override void OnCreate() =>
        Listen(() => GameEventMediator.OnPlayerInstantiated += Attach, () => GameEventMediator.OnPlayerInstantiated -= Attach);

    private void Attach(User user, SceneObject racer)
    {
        if (user.IsMe())
        {
            Owner.SetParent(racer);
            Owner.LocalPosition = Vector3.Zero;
        }
    }
}
