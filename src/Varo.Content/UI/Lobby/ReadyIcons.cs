namespace Varo.Content.UI;

/// <summary>The mark of one member's readiness: a hollow ring, a ticked disc or a spinner.</summary>
public static class ReadyIcons
{
    public static ReadyIcon Add(SceneObject parent, float size = 44f)
    {
        SceneObject icon = parent.Box("ReadyIcon").Sized(size, size);
        Image ready = icon.Shape("Ready", Shapes.Disc).Fill().Hidden();
        ready.Owner.Icon(Icons.Tick, size * 0.64f).Tinted(Theme.Ink);
        Image unready = icon.Shape("Unready", Shapes.Ring).Fill();
        return icon.Add(new ReadyIcon
        {
            _readyContainer = ready.Owner,
            _readyImage = ready,
            _unreadyContainer = unready.Owner,
            _unreadyImage = unready,
            _loadingContainer = icon.Spinner(size).Hidden(),
        });
    }
}
