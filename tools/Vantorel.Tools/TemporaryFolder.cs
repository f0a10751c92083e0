namespace Vantorel.Tools;

/// <summary>An empty folder that is removed, with all that it holds, when disposed.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("vantorel-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
