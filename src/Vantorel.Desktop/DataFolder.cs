namespace Vantorel.Desktop;

/// <summary>A data folder that this process alone may use, until it is disposed or the process ends in any way.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockFile = "running.lock";

    private readonly FileStream claim;

    /// <exception cref="LaunchException">It cannot be written, or another copy of the game is using it.</exception>
    public DataFolder(string path)
    {
        try
        {
            FullPath = Directory.CreateDirectory(path).FullName;
            File.Create(Path.Combine(FullPath, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"Cannot write to the data folder '{path}'. Choose another with --data.");
        }

        try
        {
            claim = File.Open(
                Path.Combine(FullPath, LockFile),
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.None
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException(
                $"Vantorel is already running on '{FullPath}'. Give a second copy its own --data."
            );
        }
    }

    public static string Default =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Vantorel"
        );

    public string FullPath { get; }

    public void Dispose() => claim.Dispose();
}
