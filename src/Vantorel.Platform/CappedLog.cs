namespace Vantorel.Platform;

/// <summary>A log file in the data folder that cannot fill the disk: when full, it replaces the one full file before it.</summary>
public sealed class CappedLog(string fileName, long maxBytes = 512 * 1024)
{
    private string FilePath => Device.PathOf(fileName);

    /// <summary>A line that the disk refuses is lost, with a warning.</summary>
    public void Append(string line)
    {
        try
        {
            if (new FileInfo(FilePath) is { Exists: true } file && file.Length >= maxBytes)
                File.Move(FilePath, FilePath + ".old", overwrite: true);
            File.AppendAllLines(FilePath, [line]);
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Warning($"{fileName} could not be written: {failure.Message}");
        }
    }

    /// <summary>The lines written since the file was last full.</summary>
    public string[] ReadLines() => File.Exists(FilePath) ? File.ReadAllLines(FilePath) : [];
}
