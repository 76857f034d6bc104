namespace Varo.Core;

/// <summary>Fetches pictures from the web without holding up the frame.</summary>
public sealed class AsyncWebDownloader : Component
{
    private static AsyncWebDownloader? _instance;

    public static AsyncWebDownloader Instance =>
        _instance = _instance.IfAlive() ?? new SceneObject("AsyncWebDownloader").Add<AsyncWebDownloader>();

    /// <summary>Calls back with the picture, or with none when the link is empty, refused or does not lead to one.</summary>
    public void DownloadImage(string? url, Action<Texture?>? callback)
    {
        if (string.IsNullOrEmpty(url))
        {
            callback?.Invoke(null);
        }
        else
        {
            Run(Download(url, callback));
        }
    }

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    private static IEnumerator<Wait> Download(string url, Action<Texture?>? callback)
    {
        Task<byte[]?> download = Web.Fetch(url);
        yield return Wait.Until(() => download.IsCompleted);
        callback?.Invoke(download.Result is { } file ? Texture.Decode(file) : null);
    }
}
