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

    public static void Open(string dataFolder, Task<Uri> serverAddress)
    {
        Directory.CreateDirectory(dataFolder);
        (DataFolder, ServerAddress, id) = (dataFolder, serverAddress, null);
    }

    /// <summary>The full name of a file in the data folder.</summary>
    public static string PathOf(string file) => Path.Combine(DataFolder, file);

    /// <summary>A desktop has nothing to shake.</summary>
    public static void Vibrate() { }

    private static string ReadOrMakeId()
    {
        var file = PathOf(IdFile);
        if (File.Exists(file) && File.ReadAllText(file).Trim() is { Length: IdLength } stored && IsHex(stored))
            return stored;

        var made = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        SafeFile.Write(file, made);
        return made;
    }

    private static bool IsHex(string text) => text.All(char.IsAsciiHexDigit);
}
