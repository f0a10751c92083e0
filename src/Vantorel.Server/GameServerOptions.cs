namespace Vantorel.Server;

/// <summary>How a server inside another program's process is set up.</summary>
public sealed class GameServerOptions
{
    /// <summary>The SQLite file; it and its folder are created when missing.</summary>
    public required string DatabasePath { get; init; }

    /// <summary>The loopback port; 0 takes any free one.</summary>
    public int Port { get; init; }

    /// <summary>The calendar of leases, pairing, events and seasons. Connections always time out in real time.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The identifiers of the devices that are given the developer flag.</summary>
    public IReadOnlyList<string> DeveloperDevices { get; init; } = [];

    /// <summary>Remote values to add to the defaults, or to replace some of them.</summary>
    public IReadOnlyDictionary<string, string> RemoteValues { get; init; } = new Dictionary<string, string>();

    /// <summary>Any other settings, by configuration key, such as "Events:LuckyHive:Enabled".</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>A JSON file of settings, read if it exists. The options above hold over it.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>Receives the server's log, which is otherwise discarded.</summary>
    public ILoggerProvider? Log { get; init; }

    internal Dictionary<string, string?> ToConfiguration()
    {
        var values = Settings.ToDictionary(setting => setting.Key, string? (setting) => setting.Value);
        values["Database"] = DatabasePath;
        foreach (var (index, device) in DeveloperDevices.Index())
            values[$"DeveloperDevices:option{index}"] = device;
        foreach (var (key, value) in RemoteValues)
            values[$"RemoteValues:{key}"] = value;
        return values;
    }
}
