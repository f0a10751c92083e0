using System.Runtime.InteropServices;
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
            SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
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
            var copy = Enumerable
                .Range(1, int.MaxValue)
                .Select(number => $"{path}.damaged-{number}")
                .First(name => !File.Exists(name) || IsSame(name, path));
            if (!File.Exists(copy))
                File.Copy(path, copy);
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            Log.Error($"No copy of {path} could be kept: {failure.Message}");
        }
    }

    /// <summary>
    /// The whole text of a file that holds at most <paramref name="largest"/> bytes; null for a larger one, which is
    /// not read at all. A missing file is an error, as for any read.
    /// </summary>
    public static string? ReadSmall(string path, long largest) =>
        new FileInfo(path).Length <= largest ? File.ReadAllText(path) : null;

    /// <summary>
    /// Renames a damaged file to the first free name <c>NAME.damaged-N</c> beside it, without reading it, however
    /// large; the new name, or null when it could not be moved, which is logged.
    /// </summary>
    public static string? MoveAside(string path)
    {
        try
        {
            var aside = Enumerable
                .Range(1, int.MaxValue)
                .Select(number => $"{path}.damaged-{number}")
                .First(name => !File.Exists(name));
            File.Move(path, aside);
            SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return aside;
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            Log.Error($"{path} could not be set aside: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Moves the files that exist of those given into a new folder <c>damaged-N</c> beside them, whole and without
    /// reading them, however large; the folder, or null when none of them exists.
    /// </summary>
    public static string? SetAside(params string[] paths)
    {
        var present = paths.Where(File.Exists).ToArray();
        if (present.Length == 0)
            return null;

        var parent = Path.GetDirectoryName(Path.GetFullPath(present[0]))!;
        var folder = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => Path.Combine(parent, $"damaged-{number}"))
            .First(name => !Directory.Exists(name) && !File.Exists(name));
        Directory.CreateDirectory(folder);
        foreach (var path in present)
            File.Move(path, Path.Combine(folder, Path.GetFileName(path)));
        SyncFolder(folder);
        SyncFolder(parent);
        return folder;
    }

    /// <summary>
    /// Makes a rename in the folder last through a power cut: without it the system may keep the new name only in
    /// memory, and a file replaced a moment before would come back empty or old.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        var handle = Native.open(folder, Native.ReadOnly);
        if (handle < 0)
            return;
        _ = Native.fsync(handle);
        _ = Native.close(handle);
    }

    private static bool IsSame(string one, string other)
    {
        if (new FileInfo(one).Length != new FileInfo(other).Length)
            return false;
        using var first = File.OpenRead(one);
        using var second = File.OpenRead(other);
        Span<byte> a = stackalloc byte[4096];
        Span<byte> b = stackalloc byte[4096];
        int read;
        while ((read = first.ReadAtLeast(a, a.Length, throwOnEndOfStream: false)) > 0)
        {
            second.ReadExactly(b[..read]);
            if (!a[..read].SequenceEqual(b[..read]))
                return false;
        }
        return true;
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

    // The system calls that flush a folder; .NET opens no folder as a file.
    private static class Native
    {
        public const int ReadOnly = 0;

        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int handle);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int handle);
    }
}
