namespace Varo.Core;

/// <summary>Marks an image that is filled from the web. It has no behaviour.</summary>
public sealed class ImageDownloader : Component;
