using Vantorel.Protocol;

namespace Vantorel.Platform.Accounts;

/// <summary>
/// The servers that may be shown the former shared key, and those where its account has moved to the key made for
/// them. The key opens its account on every server that has not moved it, so it goes only where it has been before:
/// the server inside this process, and the one that the profile was playing on when it began to keep this list. A
/// server met later never sees it, whatever it claims to hold, and a list that is lost or damaged is not begun again
/// with whichever server comes next.
/// </summary>
internal sealed class FormerKeyServers
{
    public const string FileName = "account-key-servers";

    // Each line is a word and a server's identity; a profile plays on a handful of servers.
    private const long LargestFile = 64 << 10;
    private const string Known = "known";
    private const string Moved = "moved";

    private readonly HashSet<string> known = [];
    private readonly HashSet<string> moved = [];

    /// <summary>False for a list that the disk would not give: it must not be begun again over the one there.</summary>
    private readonly bool isKept;

    private FormerKeyServers(bool isKept = true) => this.isKept = isKept;

    private static string FilePath => Device.PathOf(FileName);

    /// <summary>
    /// The list of the profile. Only a profile that begins its own keys in this run, and has never had a list, begins
    /// one, with this server; any other without a whole list shows the key to the server inside this process alone.
    /// </summary>
    /// <param name="isBeginning">Whether the account's secret was made in this run.</param>
    public static FormerKeyServers OpenFor(string server, bool isBeginning)
    {
        if (Read() is { } kept)
            return kept;

        var servers = new FormerKeyServers(isKept: isBeginning && !WasEverKept());
        if (servers.isKept)
            servers.Add(servers.known, server);
        return servers;
    }

    /// <summary>Whether the former key may go to the server: it has seen it before, or is this very process.</summary>
    public bool MayShow(string server) => server == AccountKey.BuiltInServer || known.Contains(server);

    public bool HasMoved(string server) => moved.Contains(server);

    public void MarkMoved(string server) => Add(moved, server);

    private void Add(HashSet<string> set, string server)
    {
        if (!set.Add(server) || !isKept)
            return;
        try
        {
            SafeFile.Write(
                FilePath,
                string.Concat(
                    known.Select(name => $"{Known} {name}\n").Concat(moved.Select(name => $"{Moved} {name}\n"))
                )
            );
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Error($"The servers of the former account key could not be saved: {failure.Message}");
        }
    }

    /// <summary>Null when there is no list, or a damaged one, which is set aside; one that knows nothing when the disk refuses.</summary>
    private static FormerKeyServers? Read()
    {
        var path = FilePath;
        try
        {
            if (!File.Exists(path))
                return null;
            var text = SafeFile.ReadSmall(path, LargestFile);
            var servers = new FormerKeyServers();
            var lines = text?.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0);
            foreach (var line in lines ?? [])
            {
                var parts = line.Split(' ', 2);
                var set = parts[0] switch
                {
                    Known => servers.known,
                    Moved => servers.moved,
                    _ => null,
                };
                if (set is null || parts.Length < 2 || parts[1].Length == 0 || parts[1].Any(char.IsControl))
                    return SetAside(path, $"it holds the line '{line[..Math.Min(line.Length, 80)]}'");
                set.Add(parts[1]);
            }
            return text is null ? SetAside(path, $"it holds {new FileInfo(path).Length} bytes")
                : servers.known.Count == 0 ? SetAside(path, "it names no server")
                : servers;
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Error($"The servers of the former account key could not be read: {failure.Message}");
            return new FormerKeyServers(isKept: false);
        }
    }

    /// <summary>A list that was set aside shows that the profile had one, whether or not it is still there.</summary>
    private static bool WasEverKept()
    {
        try
        {
            return Directory.EnumerateFiles(Device.DataFolder, FileName + ".damaged-*").Any();
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            return true;
        }
    }

    private static FormerKeyServers? SetAside(string path, string problem)
    {
        Log.Error($"{path} is damaged: {problem}. It is kept as {SafeFile.MoveAside(path)}");
        return null;
    }
}
