namespace Varo.Engine;

/// <summary>A file far larger than anything the game writes there, which reading would only stall the game for.</summary>
public sealed class FileTooLargeException(string path, long bytes, long maxBytes) : IOException(
    $"{Path.GetFileName(path)} is {WholeFile.Describe(bytes)}, more than the {WholeFile.Describe(maxBytes)} "
    + "that such a file may hold, so it was not read");
