namespace Varo.UI;

/// <summary>Whether one member is ready, in that member's colour.</summary>
public sealed class ReadyIcon : Component
{
    public required SceneObject _readyContainer;
    public required SceneObject _unreadyContainer;
    public required SceneObject _loadingContainer;
    public required Image _readyImage;
    public required Image _unreadyImage;

    public void ShowReady(ReadyState state, Colour colour)
    {
        _readyContainer.Active = state == ReadyState.Ready;
        _unreadyContainer.Active = state == ReadyState.Unready;
        _loadingContainer.Active = state == ReadyState.Loading;
        _readyImage.Colour = colour;
        _unreadyImage.Colour = colour;
    }

    /// <summary>Takes the three containers from their usual places under the icon, where they exist.</summary>
    public void EditorFindReferences()
    {
        _readyContainer = Owner.Find("Btn/Ready") ?? _readyContainer;
        _unreadyContainer = Owner.Find("Btn/Unready") ?? _unreadyContainer;
        _loadingContainer = Owner.Find("Btn/Loading") ?? _loadingContainer;
    }
}
