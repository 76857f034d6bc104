namespace Varo.Testing;

/// <summary>An empty folder that goes with all its content when disposed.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("varo-test-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
