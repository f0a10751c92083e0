using System.Text.Json;
using Microsoft.Data.Sqlite;
using Vantorel.Persistence;
using Vantorel.Persistence.Store;

namespace Vantorel.Tools.Soak;

/// <summary>
/// What a kill left in a data folder: the four files of the profile, whole and of one player, the file of pairs as the
/// last save wrote it or as the one under way would have, and the server's database whole and holding nothing newer
/// than the files.
/// </summary>
public static class KilledFolder
{
    /// <param name="landed">The coins of the last save known to have landed.</param>
    /// <param name="begun">The coins of the last save begun.</param>
    /// <param name="sealedAs">The checksum of data.dat after the last save known to have landed, when one was seen.</param>
    public static IEnumerable<string> Problems(string folder, long landed, long begun, string? sealedAs)
    {
        var profile = Path.Combine(folder, File.ReadAllText(Path.Combine(folder, "device-id")).Trim());
        var text = File.ReadAllText(Path.Combine(profile, "data.dat"));
        if (ProfileText.Open(text, out var pairs) is { } damage)
        {
            yield return $"data.dat: {damage}";
            yield break;
        }

        var coins = ProgressFigures.Of(pairs, "", "").Count("item 1");
        if (coins < landed || coins > begun)
            yield return $"data.dat holds {coins} coins, not between {landed} and {begun}";
        else if (coins == landed && sealedAs is not null && !text.StartsWith(sealedAs + "|", StringComparison.Ordinal))
            yield return $"data.dat holds the coins of the last save, {landed}, but not the rest of it";

        var records = new[] { "info.dat", "pvpData.dat", "profileData.dat" }.ToDictionary(
            file => file,
            file => Record(Path.Combine(profile, file))
        );
        foreach (var (file, record) in records.Where(entry => entry.Value is null))
            yield return $"{file} holds no record";
        var (id, uid) = (Field(records["info.dat"], "id"), Field(records["pvpData.dat"], "uid"));
        if (id != uid)
            yield return $"info.dat belongs to {id} and pvpData.dat to {uid}";

        foreach (
            var problem in ServerProblems(Path.Combine(folder, "server.db"), id, Field(records["info.dat"], "s"), begun)
        )
            yield return problem;
    }

    private static IEnumerable<string> ServerProblems(string path, string? id, string? seed, long begun)
    {
        if (!File.Exists(path))
            yield break;

        using var database = new SqliteConnection($"Data Source={path};Pooling=false;Mode=ReadOnly");
        database.Open();
        if (Scalar(database, "PRAGMA quick_check(1)", null) is not "ok" and var check)
        {
            yield return $"server.db fails its check: {check}";
            yield break;
        }

        if (LatestCopy(database, "UserInfo") is { } info)
        {
            var record = Record(info);
            if ((Field(record, "id"), Field(record, "s")) != (id, seed))
                yield return "the server's copy of the identity is not the one in info.dat";
        }
        if (LatestCopy(database, "UserData") is { } copy)
        {
            var copied = System.Text.Encoding.UTF8.GetString(copy);
            if (!ListPairs.FromStringData(copied, out var read) || ListPairs.ToStringData(read) != copied)
                yield return "the server's copy of the pairs is not whole";
            else if (ProgressFigures.Of(copied, "", "").Count("item 1") is var held && held > begun)
                yield return $"the server's copy holds {held} coins, more than any save begun";
        }
    }

    /// <summary>The bytes of the newest copy of a node that the server holds, of whichever player.</summary>
    public static byte[]? LatestCopy(SqliteConnection database, string node) =>
        Scalar(database, "SELECT bytes FROM saves WHERE node = $node ORDER BY version DESC LIMIT 1", node) as byte[];

    private static object? Scalar(SqliteConnection database, string query, string? node)
    {
        using var command = database.CreateCommand();
        command.CommandText = query;
        if (node is not null)
            command.Parameters.AddWithValue("$node", node);
        return command.ExecuteScalar();
    }

    private static JsonElement? Record(string path) => File.Exists(path) ? Record(File.ReadAllBytes(path)) : null;

    private static JsonElement? Record(byte[] bytes)
    {
        try
        {
            return JsonDocument.Parse(bytes).RootElement is { ValueKind: JsonValueKind.Object } root ? root : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Field(JsonElement? record, string name) =>
        record is { } found && found.TryGetProperty(name, out var value) ? value.ToString() : null;
}
