namespace Varo.Engine;

/// <summary>A file that is far larger than anything the game writes there, so that reading it would only stall the game.</summary>
public sealed class FileTooLargeException(string path, long bytes, long maxBytes) : IOException(
    $"{Path.GetFileName(path)} is {WholeFile.Describe(bytes)}, more than the {WholeFile.Describe(maxBytes)} that such a file may hold, "
    + "so it was not read");
