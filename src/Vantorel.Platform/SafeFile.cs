using System.Text;

namespace Vantorel.Platform;

/// <summary>Replaces a file so that a crash or a full disk leaves the old text or the new, never a part of either.</summary>
public static class SafeFile
{
    /// <param name="ownerOnly">Keeps the machine's other users from reading it, where the system has such modes.</param>
    public static void Write(string path, string text, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            // What a full disk took of the new text would only take the room that the next save needs.
            Discard(temporary);
            throw;
        }
    }

    /// <summary>Copies a damaged file to a free name beside it, so that the next save does not take what is left of it.</summary>
    public static void KeepAside(string path)
    {
        if (!File.Exists(path))
            return;

        try
        {
            var bytes = File.ReadAllBytes(path);
            var copy = Enumerable
                .Range(1, int.MaxValue)
                .Select(number => $"{path}.damaged-{number}")
                .First(name => !File.Exists(name) || File.ReadAllBytes(name).AsSpan().SequenceEqual(bytes));
            if (!File.Exists(copy))
                File.Copy(path, copy);
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            Log.Error($"No copy of {path} could be kept: {failure.Message}");
        }
    }

    private static void Discard(string temporary)
    {
        try
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
        catch (Exception failure) when (IsDiskFailure(failure)) { }
    }

    /// <summary>Whether the disk is full, read-only or otherwise unwilling.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
