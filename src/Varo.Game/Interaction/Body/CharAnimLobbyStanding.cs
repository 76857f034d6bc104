namespace Varo.Interaction;

/// <summary>A standing lobby avatar, which only idles.</summary>
public sealed class CharAnimLobbyStanding : CharacterAnimation
{
    public override void Setup() => PlayIdle();

    /// <summary>Called after a change of suit, which this avatar shows without a gesture.</summary>
    public void ChangeSkin() { }
}
