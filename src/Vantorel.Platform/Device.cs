using System.Reflection;
using System.Security.Cryptography;

namespace Vantorel.Platform;

/// <summary>What this copy of the game knows about itself and the machine that it runs on.</summary>
public static class Device
{
    private const string IdFile = "device-id";
    private const int IdLength = 32;

    private static string? id;

    /// <summary>Where everything that the game keeps is written.</summary>
    public static string DataFolder { get; private set; } = "";

    /// <summary>The game server's base address, known once a built-in server has started.</summary>
    public static Task<Uri> ServerAddress { get; private set; } = new TaskCompletionSource<Uri>().Task;

    /// <summary>Random, stable across runs, and usable as a folder name.</summary>
    public static string Id => id ??= ReadOrMakeId();

    /// <summary>The game's version as dotted integers.</summary>
    public static string Version { get; } =
        typeof(Device).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public static AppSettings Settings => Assets.Load<AppSettings>("Settings");

    /// <summary>
    /// The language in which the machine speaks to its user, as a two-letter code such as "es". The window sets it from
    /// the system; the tools and tests leave it empty, and so play the game as it starts in its default language.
    /// </summary>
    public static string MachineLanguage { get; set; } = "";

    public static void Open(string dataFolder, Task<Uri> serverAddress)
    {
        Directory.CreateDirectory(dataFolder);
        (DataFolder, ServerAddress, id) = (dataFolder, serverAddress, null);
    }

    /// <summary>The full name of a file in the data folder.</summary>
    public static string PathOf(string file) => Path.Combine(DataFolder, file);

    /// <summary>A desktop has nothing to shake.</summary>
    public static void Vibrate() { }

    /// <summary>
    /// The profile lives in a folder named after the id, so an id file that is lost or damaged must not make a new one
    /// while the old one waits beside it: the folder that was written last is taken up again.
    /// </summary>
    private static string ReadOrMakeId()
    {
        var file = PathOf(IdFile);
        if (!File.Exists(file))
            return Keep(FoundAgain() ?? MadeId());

        if (ReadShort(file) is { } stored && IsId(stored))
            return stored;

        Log.Error($"{file} is damaged");
        SafeFile.SetAside(file);
        return Keep(FoundAgain() ?? MadeId());

        string Keep(string id)
        {
            SafeFile.Write(file, id);
            return id;
        }
    }

    private static string? FoundAgain()
    {
        var found = new DirectoryInfo(DataFolder)
            .EnumerateDirectories()
            .Where(folder => IsId(folder.Name))
            .MaxBy(LastWritten)
            ?.Name;
        if (found is not null)
            Log.Warning($"The profile {found} is taken up again");
        return found;
    }

    private static DateTime LastWritten(DirectoryInfo folder) =>
        folder
            .EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(file => file.LastWriteTimeUtc)
            .DefaultIfEmpty(folder.LastWriteTimeUtc)
            .Max();

    private static string MadeId() => RandomNumberGenerator.GetHexString(IdLength, lowercase: true);

    /// <summary>An id file longer than a line is damaged, and is not read whole.</summary>
    private static string? ReadShort(string file) => SafeFile.ReadSmall(file, IdLength + 2)?.Trim();

    private static bool IsId(string text) => text.Length == IdLength && text.All(char.IsAsciiHexDigit);
}
