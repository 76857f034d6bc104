/*
 * Loads the material named for a suit and swatch and puts it on the preview's renderer, with a
 * tint while the lobby is the current state.
 */
namespace Varo.UI;

/// <summary>The model that previews a suit.</summary>
public sealed class SkinModel : Component
{
    private static readonly Colour _lobbyTint = new(0.62f, 0.73f, 0.8f);

    public CharAnimLobby? charAnim;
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
        // With no living renderer or no material, the model keeps its present look.
        if (!charRenderer.IsAlive() || mat is null)
        {
            return;
        }

        // White is set outside the lobby so that a material tinted there does not keep its tint.
        mat.Colour = StateMachine.CurrentState is LobbyState ? _lobbyTint : Colour.White;
        charRenderer.Material = mat;
        if (animate)
        {
            charAnim?.ChangeSkin();
        }
    }
}
