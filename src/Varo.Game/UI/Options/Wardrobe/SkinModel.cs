namespace Varo.UI;

/// <summary>The model that previews a suit.</summary>
public sealed class SkinModel : Component
{
    public CharAnimLobby? charAnim;

    /// <summary>The suit's tint in the lobby, whose light is cooler than the wardrobe's.</summary>
    public Colour lobbyTint = Colour.White;
    public Renderer? charRenderer;

    public void SetSkinSelection(SkinPair setting, bool animate)
    {
        if (setting.skin >= 0)
        {
            OnMaterialLoaded(Library.Load<Material>(SwatchInfo.MaterialName(setting)), animate);
        }
    }

    public void OnMaterialLoaded(Material? mat, bool animate)
    {
        if (!charRenderer.IsAlive() || mat is null)
        {
            return;
        }

        mat.Colour = StateMachine.CurrentState is LobbyState ? lobbyTint : Colour.White;
        charRenderer.Material = mat;
        if (animate)
        {
            charAnim?.ChangeSkin();
        }
    }
}
