namespace Varo.Multiplayer;

/// <summary>On a hand's collider: touching a shared object claims it.</summary>
public sealed class NetworkHandObject : Component, IContactListener
{
    public void OnContactBegin(Contact contact)
    {
        if (PartyMediator.State == PartyState.Online)
        {
            NetworkSceneObject.Claim(contact.Body?.Owner.Get<NetworkSceneObject>());
        }
    }
}
