/*
 * Reads, writes and deletes whole files, named either by one path or by a folder and a file name.
 * Every write ends in the overload that takes a folder, a name and bytes; the one-path overloads
 * reach it by splitting the path at its last slash. A refused write gives false and a missing file
 * gives null, so callers must check the result. Text is UTF-8 in both directions.
 */
using System.Text;
using Vantorel.Platform;

namespace Vantorel.Core.Storage;

/// <summary>Whole files by path. Failures of the disk itself reach the caller.</summary>
public static class FileUtils
{
    public const string UriSchemeFile = "file://";

    public static bool Exists(string path) => File.Exists(path);

    public static bool Exists(string folder, string fileName) => Exists($"{folder}/{fileName}");

    public static bool CreateEmpty(string path, bool overrideExists) => WriteToFile(path, "", overrideExists);

    public static bool CreateEmpty(string folder, string fileName, bool overrideExists) =>
        WriteToFile(folder, fileName, "", overrideExists);

    public static bool WriteToFile(string path, string text, bool overrideExist = true) =>
        WriteToFile(path, Encoding.UTF8.GetBytes(text), overrideExist);

    /// <summary>
    /// An empty path stops here with false. A bare name such as "a.txt" splits into an empty
    /// folder, which the folder overload refuses.
    /// </summary>
    public static bool WriteToFile(string path, byte[] bytes, bool overrideExist = true) =>
        UnCombine(path, out var folder, out var fileName) && WriteToFile(folder, fileName, bytes, overrideExist);

    public static bool WriteToFile(string folder, string fileName, string text, bool overrideExist = true) =>
        WriteToFile(folder, fileName, Encoding.UTF8.GetBytes(text), overrideExist);

    /// <summary>Makes the folder if need be. Tells whether the file was written.</summary>
    public static bool WriteToFile(string folder, string fileName, byte[] bytes, bool overrideExist = true)
    {
        var path = $"{folder}/{fileName}";
        if (!overrideExist && Exists(path))
        {
            Logs.Log($"File currently exist: {path}");
            return false;
        }

        // With an empty folder the joined path would be "/name", at the root of the disk, so it
        // must not reach the write.
        if (folder.Length == 0 || fileName.Length == 0)
        {
            Logs.LogError("Null Input Path");
            Logs.LogError($"Failed write to file: {path}");
            return false;
        }

        // Writing into a missing folder throws, so the folder comes first; for one that exists
        // this call does nothing.
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, bytes);
        Logs.Log($"Success write to file: {path}");
        return true;
    }

    public static void Delete(string path)
    {
        if (Exists(path))
            File.Delete(path);
    }

    public static void Delete(string folder, string fileName) => Delete($"{folder}/{fileName}");

    public static byte[]? ReadFile(string path)
    {
        if (Exists(path))
            return File.ReadAllBytes(path);
        Logs.LogError(path.Length == 0 ? "Null filePath" : $"File not exist: {path}");
        return null;
    }

    public static string? ReadToString(string path) =>
        ReadFile(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public static string PersistentDataPathUri(string fileName) => PathToUri($"{Device.DataFolder}/{fileName}");

    /// <summary>
    /// The prefix is added once at most, so passing a URI back in is harmless. Nothing is escaped.
    /// </summary>
    public static string PathToUri(string path) =>
        path.StartsWith(UriSchemeFile, StringComparison.Ordinal) ? path : UriSchemeFile + path;

    public static string FileUriToLocalPath(string address) => Uri.UnescapeDataString(new Uri(address).AbsolutePath);

    /// <summary>Splits a path at its last slash; false for an empty one.</summary>
    public static bool UnCombine(string path, out string folder, out string fileName)
    {
        // For "saves/a/b.json" the slash is at 7, giving "saves/a" and "b.json". Without a slash
        // it is -1, so Max keeps the folder range valid and the name starts at 0.
        var slash = path.LastIndexOf('/');
        (folder, fileName) = (path[..Math.Max(0, slash)], path[(slash + 1)..]);
        return path.Length > 0;
    }
}
