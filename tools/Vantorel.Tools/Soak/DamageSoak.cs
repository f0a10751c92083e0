/*
 * Makes one advanced profile with its copy on a local server, then starts the game once for each
 * kind of damage, each time on a fresh copy of that folder. Run prepares the folder, reads the
 * server's figures as the baseline, gathers the damages and runs them side by side behind a
 * semaphore. Start spoils its own copy, runs the game in a child process, and compares both the
 * profile the game reports and the server's copy with the baseline. The prepared folder is only
 * read after its making, so the parallel starts can share it.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Vantorel.Persistence;
using Vantorel.Platform.Accounts;

namespace Vantorel.Tools.Soak;

/// <summary>
/// Damages a profile whose copy is on the server, in one way for each start of the real game, and checks that every
/// start comes to a usable screen with nothing lost against that copy, and leaves the server's copy no worse.
/// </summary>
public static class DamageSoak
{
    /// <summary>
    /// SQLite's default page size, used as the unit for damage inside server.db.
    /// </summary>
    private const int Page = 4096;

    /// <summary>Far past any real profile, yet quick to write for each file.</summary>
    private const int HugeBytes = 24 << 20;

    /// <summary>
    /// Each of these gets the same five damages in Damages: emptied, zeroed, cut, random and huge.
    /// </summary>
    private static readonly string[] profileFiles = ["data.dat", "info.dat", "pvpData.dat", "profileData.dat"];

    /// <summary>
    /// The name of a file directly in the data folder, not in the profile's own folder, so it is
    /// joined without InProfile.
    /// </summary>
    private const string Secret = Account.KeyFile;

    /// <param name="FoundOnLoading">
    /// Damage that only a section's own reader can tell, once the start has chosen its profile: that start must send
    /// nothing over the server's copy, and the next one must bring it back whole.
    /// </param>
    private sealed record Damage(string Name, Action<string, Random> Spoil, bool FoundOnLoading = false);

    /// <summary>
    /// The ways in which a section could be written whole, checksum and all, and yet not read back: each is tried on
    /// every section that the profile holds.
    /// </summary>
    private static readonly (string Name, Func<string, string?> Spoil, bool FoundOnLoading)[] sectionDamages =
    [
        ("an unreadable character", value => value.Insert(value.Length / 2, "\u0001"), false),
        ("a broken record", value => value[..(value.Length / 2)], false),
        (
            "half of a character",
            value => value.IndexOf('{') is >= 0 and var at ? value.Insert(at + 1, "\"zz\":\"\\ud800\",") : null,
            false
        ),
        ("an amount past its type", PastItsType, true),
    ];

    /// <summary>
    /// Returns 0 only when every damaged start held, and 1 when any failed or the profile could not
    /// be prepared. The lanes limit how many starts run at once.
    /// </summary>
    public static int Run(int seed, int lanes)
    {
        var started = Stopwatch.StartNew();
        using var prepared = new TemporaryFolder();
        var preparing = ChildProcess
            .RunAsync("soak", "--damaged", prepared.Path, "--prepare", "--seed", Text(seed))
            .GetAwaiter()
            .GetResult();
        // Without a copy on the server there is no baseline, and every later comparison would mean
        // nothing.
        if (!preparing.Held || Cloud(prepared.Path) is not { } cloud)
        {
            Console.WriteLine(preparing.Output.TrimEnd());
            Console.WriteLine("soak damage: the profile and its copy on the server could not be made");
            return 1;
        }

        // ToArray runs both iterators here, so a prepared profile that cannot be opened throws
        // before any damaged start begins.
        var damages = Damages().Concat(SectionDamages(prepared.Path)).ToArray();
        // Zero or negative lanes still give one, since a semaphore with no places would block
        // every start for good.
        var gate = new SemaphoreSlim(Math.Max(1, lanes));
        // Guards the failed count as well as the console, as starts end on different threads.
        var printing = new Lock();
        var failed = 0;
        // All tasks are created at once and queue at the gate. An exception in one does not stop
        // the others: WaitAll throws it after all have ended, so no summary is printed then.
        Task.WaitAll(
            damages.Select(
                async (damage, index) =>
                {
                    await gate.WaitAsync();
                    try
                    {
                        // The seed follows the damage's place in the list: with seed 100 the first
                        // start gets 101 and the second 102. Adding a damage in the middle
                        // therefore shifts the seeds of those after it.
                        var problems = await Start(prepared.Path, damage, cloud, seed + index + 1);
                        lock (printing)
                        {
                            // Counts starts, not problems: a start with three problems adds one.
                            failed += problems.Count > 0 ? 1 : 0;
                            Console.WriteLine(
                                $"{damage.Name}: {(problems.Count == 0 ? "held" : string.Join("; ", problems))}"
                            );
                        }
                    }
                    finally
                    {
                        gate.Release();
                    }
                }
            )
        );

        Console.WriteLine(
            FormattableString.Invariant(
                $"soak damage: {damages.Length} damaged starts against a copy of {cloud.Count("item 1")} coins, {damages.Length - failed} held, {failed} failed, in {started.Elapsed.TotalSeconds:0} s"
            )
        );
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Returns the problems found, and an empty list when the start held.
    /// </summary>
    private static async Task<List<string>> Start(string prepared, Damage damage, ProgressFigures cloud, int seed)
    {
        using var folder = new TemporaryFolder();
        Copy(prepared, folder.Path);
        // The damage is done before the game starts, and its random bytes come from the seed, so a
        // failing case can be repeated.
        damage.Spoil(folder.Path, new Random(seed));

        var outcome = await ChildProcess.RunAsync("soak", "--damaged", folder.Path, "--seed", Text(seed));
        // A first start that failed skips this block, so that its own output is reported below
        // instead of being replaced by a second start's.
        if (damage.FoundOnLoading && outcome.Held)
        {
            if (Cloud(folder.Path) is not { } between)
                return ["the server holds no copy after the damaged start"];
            // The server is checked between the two starts, because a second start could upload a
            // good profile and hide a bad copy sent by the first.
            if (
                between.LostAgainst(cloud).Select(loss => $"the damaged start sent a copy that lost {loss}").ToList() is
                { Count: > 0 } sent
            )
                return sent;
            outcome = await ChildProcess.RunAsync("soak", "--damaged", folder.Path, "--seed", Text(seed + 1));
        }

        var lines = outcome.Output.Split('\n').Select(line => line.TrimEnd('\r')).ToArray();
        // Gives the rest of the first line that begins with the word and a space, so "pvp abc"
        // gives "abc"; a missing line gives an empty text.
        string Said(string word) =>
            lines.FirstOrDefault(line => line.StartsWith(word + ' ', StringComparison.Ordinal))?[(word.Length + 1)..]
            ?? "";

        List<string> problems = [.. lines.Where(line => line.StartsWith("fail:", StringComparison.Ordinal))];
        // A child that crashed or hung may print no "fail:" line, so its exit code and summary
        // stand in for one.
        if (!outcome.Held && problems.Count == 0)
            problems.Add($"the game ended with {outcome.ExitCode}: {outcome.Summary}");
        // After a failed start the profile lines may be missing, and comparing them would only add
        // false losses.
        if (problems.Count > 0)
            return problems;

        var held = ProgressFigures.Of(Said("pairs"), Said("pvp"), Said("info"));
        problems.AddRange(held.LostAgainst(cloud).Select(loss => $"the game lost {loss}"));
        if (Cloud(folder.Path) is not { } after)
            problems.Add("the server holds no copy afterwards");
        else
            problems.AddRange(after.LostAgainst(cloud).Select(loss => $"the server's copy lost {loss}"));
        return problems;
    }

    /// <summary>
    /// The actions only run later, in Start, each on its own copy of the folder.
    /// </summary>
    private static IEnumerable<Damage> Damages()
    {
        // A control: if this one fails, the cause is not any damage.
        yield return new("nothing damaged", (_, _) => { });
        foreach (var file in profileFiles)
        {
            yield return new($"{file} emptied", (folder, _) => File.WriteAllBytes(InProfile(folder, file), []));
            yield return new(
                $"{file} zeroed",
                (folder, _) => File.WriteAllBytes(InProfile(folder, file), new byte[Length(folder, file)])
            );
            // Keeps the first half, rounded down: 1001 bytes become 500.
            yield return new(
                $"{file} cut",
                (folder, _) =>
                    File.WriteAllBytes(
                        InProfile(folder, file),
                        File.ReadAllBytes(InProfile(folder, file))[..(Length(folder, file) / 2)]
                    )
            );
            yield return new(
                $"{file} random",
                (folder, random) => File.WriteAllBytes(InProfile(folder, file), Junk(random, Length(folder, file)))
            );
            yield return new($"{file} huge", (folder, random) => WriteHuge(InProfile(folder, file), random));
        }

        yield return new("data.dat deleted", (folder, _) => File.Delete(InProfile(folder, "data.dat")));
        yield return new(
            "pvpData.dat with an amount past its type",
            (folder, _) =>
                File.WriteAllText(
                    InProfile(folder, "pvpData.dat"),
                    PastItsType(File.ReadAllText(InProfile(folder, "pvpData.dat")))
                )
        );
        // These two write the byte straight into the file without sealing it again, so the
        // checksum no longer matches the text. 0xFF can never occur in valid UTF-8.
        yield return new("a bad byte in the inventory", (folder, _) => BadByte(folder, "inv={", 0));
        yield return new("a bad byte in the ships", (folder, _) => BadByte(folder, "ship={", 0xFF));
        // The device-id names the profile's folder, so InProfile cannot find the profile after
        // this damage; the later checks use only server.db.
        yield return new("device-id emptied", (folder, _) => File.WriteAllBytes(Path.Combine(folder, "device-id"), []));
        yield return new(
            "device-id random",
            (folder, random) => File.WriteAllBytes(Path.Combine(folder, "device-id"), Junk(random, 32))
        );
        // Only the key file is spoiled here and its copy stays; the case after next spoils both.
        yield return new("account-secret emptied", (folder, _) => File.WriteAllBytes(Path.Combine(folder, Secret), []));
        yield return new("account-secret huge", (folder, random) => WriteHuge(Path.Combine(folder, Secret), random));
        yield return new(
            "account-secret and its copy random",
            (folder, random) =>
            {
                foreach (var file in new[] { Secret, Account.KeyCopyFile })
                    File.WriteAllBytes(Path.Combine(folder, file), Junk(random, 64));
            }
        );
        yield return new(
            "preferences.json huge",
            (folder, random) => WriteHuge(Path.Combine(folder, "preferences.json"), random)
        );
        // Replaces bytes 8192 to 12287 and leaves the file's header and length as they were.
        yield return new(
            "server.db page zeroed",
            (folder, _) => Overwrite(ServerFile(folder), 2 * Page, new byte[Page])
        );
        yield return new(
            "server.db random",
            (folder, random) =>
                Overwrite(ServerFile(folder), 0, Junk(random, (int)new FileInfo(ServerFile(folder)).Length))
        );
    }

    /// <summary>Each section of the prepared profile, in each way that could still carry its checksum.</summary>
    private static IEnumerable<Damage> SectionDamages(string prepared)
    {
        // Open gives null when the text is whole, and puts the pairs without their seal in the out
        // value.
        Assert(ProfileText.Open(File.ReadAllText(InProfile(prepared, "data.dat")), out var pairs) is null);
        // Keeps pieces with exactly one '=' and a value, whose key is a record: "inv={...}" stays,
        // while "inv=" is dropped.
        var sections = pairs
            .Split('|')
            .Select(piece => piece.Split('='))
            .Where(parts => parts is [var key, { Length: > 0 }] && SaveLoad.RecordKeys.Contains(key))
            .Select(parts => parts[0]);
        foreach (var key in sections)
        foreach (var (name, spoil, foundOnLoading) in sectionDamages)
        {
            // Tried on the prepared text first, so only damages that change something are listed;
            // Reseal counts on this when it takes the result as not null.
            if (SpoiledSection(pairs, key, spoil) is not null)
                yield return new(
                    $"section {key} with {name}",
                    (folder, _) => Reseal(folder, key, spoil),
                    foundOnLoading
                );
        }
    }

    /// <summary>The pairs with one section spoiled, or null when the way does not apply to it.</summary>
    private static string? SpoiledSection(string pairs, string key, Func<string, string?> spoil)
    {
        // Matching the '|' before the key stops a longer key with the same ending from being
        // found. In "a=1|inv=2" the '|' is at 3, so start is 4 and from is 8.
        var start = pairs.StartsWith(key + "=", StringComparison.Ordinal)
            ? 0
            : pairs.IndexOf("|" + key + "=", StringComparison.Ordinal) + 1;
        var from = start + key.Length + 1;
        // The value runs to the next '|', so the section must have one after it, even when it is
        // the last.
        var end = pairs.IndexOf('|', from);
        var value = pairs[from..end];
        return spoil(value) is { } spoiled && spoiled != value ? pairs[..from] + spoiled + pairs[end..] : null;
    }

    /// <summary>Spoils a section and writes the checksum of the result, as a writer of that text would have.</summary>
    private static void Reseal(string folder, string key, Func<string, string?> spoil)
    {
        var path = InProfile(folder, "data.dat");
        Assert(ProfileText.Open(File.ReadAllText(path), out var pairs) is null);
        // With a matching checksum the damage passes the outer check, and only what reads the
        // section itself can notice it.
        File.WriteAllText(path, ProfileText.Seal(SpoiledSection(pairs, key, spoil)!));
    }

    /// <summary>The first whole number made far larger than any 32-bit amount, or null when there is none.</summary>
    private static string? PastItsType(string value)
    {
        // Takes digits only between a colon and a comma or closing bracket, so quoted numbers,
        // negatives and fractions are passed over: {"a":12,"b":3} becomes {"a":30000000000,"b":3}.
        var match = System.Text.RegularExpressions.Regex.Match(value, @"(?<=:)\d+(?=[,}\]])");
        return match.Success ? value[..match.Index] + "30000000000" + value[(match.Index + match.Length)..] : null;
    }

    private static void Assert(bool holds)
    {
        if (!holds)
            throw new InvalidOperationException("The prepared profile is not whole");
    }

    /// <summary>The profile that the server holds, or none.</summary>
    private static ProgressFigures? Cloud(string folder)
    {
        if (!File.Exists(ServerFile(folder)))
            return null;

        // Read-only so that checking cannot change what is checked; without pooling, disposing
        // closes the file, so the next start or the folder's removal does not meet an open handle.
        using var database = new SqliteConnection($"Data Source={ServerFile(folder)};Pooling=false;Mode=ReadOnly");
        database.Open();
        string Latest(string node) =>
            System.Text.Encoding.UTF8.GetString(KilledFolder.LatestCopy(database, node) ?? []);

        // A database whose queries fail counts as holding no copy, which callers report as a
        // problem.
        try
        {
            var pairs = Latest("UserData");
            return pairs.Length == 0 ? null : ProgressFigures.Of(pairs, Latest("PVPData"), Latest("UserInfo"));
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    private static string ServerFile(string folder) => Path.Combine(folder, "server.db");

    /// <summary>
    /// Reads device-id on each call, so it must still be whole; Trim drops any line end after the
    /// name.
    /// </summary>
    private static string InProfile(string folder, string file) =>
        Path.Combine(folder, File.ReadAllText(Path.Combine(folder, "device-id")).Trim(), file);

    private static int Length(string folder, string file) => (int)new FileInfo(InProfile(folder, file)).Length;

    private static byte[] Junk(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Replaces the file with the same random 1 MiB block written 24 times, which avoids holding
    /// the whole size in memory.
    /// </summary>
    private static void WriteHuge(string path, Random random)
    {
        var block = Junk(random, 1 << 20);
        using var file = File.Create(path);
        for (var written = 0; written < HugeBytes; written += block.Length)
            file.Write(block);
    }

    /// <summary>One byte a little way into a section's text.</summary>
    private static void BadByte(string folder, string sectionStart, byte value)
    {
        var path = InProfile(folder, "data.dat");
        var bytes = File.ReadAllBytes(path);
        var at = System.Text.Encoding.UTF8.GetString(bytes).IndexOf("|" + sectionStart, StringComparison.Ordinal);
        if (at < 0)
            throw new InvalidOperationException($"The profile has no section {sectionStart}");
        // Skips the '|', the section's start and six bytes more: with at 10 and "inv={", the byte
        // at 22 is changed. The index counts characters, so it matches the byte only while the
        // text before it is ASCII.
        bytes[at + 1 + sectionStart.Length + 6] = value;
        File.WriteAllBytes(path, bytes);
    }

    private static void Overwrite(string path, int at, byte[] bytes)
    {
        // OpenWrite does not truncate, so everything outside the written range stays.
        using var file = File.OpenWrite(path);
        file.Position = at;
        file.Write(bytes);
    }

    private static void Copy(string from, string to)
    {
        // Folders come first, as File.Copy does not create the one it copies into.
        foreach (var folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
