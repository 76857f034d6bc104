namespace Varo.Services.Internet;

/// <summary>Downloads small files by links that come from outside the game, and so are not trusted.</summary>
public static class Web
{
    private const int MAX_BYTES = 4 << 20;
    private const int TIME_LIMIT_SECONDS = 15;

    private static readonly HttpClient _client = new()
    {
        MaxResponseContentBufferSize = MAX_BYTES,
        Timeout = TimeSpan.FromSeconds(TIME_LIMIT_SECONDS),
    };

    /// <summary>The file; none when the link is not http or https, or the download fails, is too large or too slow.</summary>
    public static async Task<byte[]?> Fetch(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? link) || link.Scheme is not ("http" or "https"))
        {
            return null;
        }

        try
        {
            return await _client.GetByteArrayAsync(link).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or IOException)
        {
            return null;
        }
    }
}
