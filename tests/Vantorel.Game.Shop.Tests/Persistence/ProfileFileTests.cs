using System.Globalization;
using Vantorel.Core.Storage;
using Vantorel.Data.Items;
using Vantorel.Match;
using Vantorel.Persistence.Records;
using Vantorel.Persistence.Store;
using Vantorel.Platform;

namespace Vantorel.Tests.Persistence;

public class ProfileFileTests : GameTest
{
    private string ProfileFolder => Path.Combine(DataFolder, Device.Id);

    private IEnumerable<string?> Files =>
        Directory.GetFiles(ProfileFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal);

    [Fact]
    public void A_saved_profile_and_the_play_settings_are_there_after_a_restart()
    {
        PrefSaver.UserInfo = new("id", "", "", 7);
        PrefSaver.SetRankPoint(120);
        (PrefData.UnlockLevelCampain, PrefData.ModePlay) = (5, ModePlay.Endless);
        PrefDatas.Save(onlyLocal: true);

        Restart();
        Assert.Equal(0, PrefData.UnlockLevelCampain);
        PrefDatas.LoadUserDataFromLocal();
        PrefDatas.LoadUserInfoFromLocal();
        PrefDatas.LoadUserPvpDataFromLocal();
        PrefDatas.LoadUserProfileDataFromLocal();

        Assert.Equal(["data.dat", "info.dat", "profileData.dat", "pvpData.dat"], Files);
        Assert.Equal((5, ModePlay.Endless), (PrefData.UnlockLevelCampain, PrefData.ModePlay));
        Assert.Equal(
            (7, 120, 6),
            (PrefSaver.UserInfo.Seed, PrefSaver.UserPvpData.RankPoint, PrefSaver.UserProfileData.Campaign)
        );
        Assert.Equal(501, PrefSaver.UserProfileData.GetShips().First().Id);
    }

    [Fact]
    public void A_profile_saved_with_decimal_commas_reads_the_same_without_them()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        string saved;
        try
        {
            PrefDatas.IsGuest = true;
            SaveLoad.Load();
            (PrefData.PlayerMoveSensitivity, PrefSaver.instance.EnergyTimeReady) = (1.25f, Clock.Now.AddMinutes(7.5));
            GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Ore, 1234567));
            PrefDatas.Save(onlyLocal: true);
            Assert.Null(ProfileText.Open(File.ReadAllText(LocalData.UserDataPath), out saved));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        Restart();

        PrefDatas.LoadUserDataFromLocal();
        SaveLoad.Load();
        SaveLoad.Save();

        Assert.Contains("pms=1.25|", saved, StringComparison.Ordinal);
        // The surprise box counts every start in its section, so that one pair may differ.
        Assert.Equal(WithoutSurpriseBox(saved), WithoutSurpriseBox(PrefDatas.GetUserDataAsString()));
        Assert.Equal(1.25f, PrefData.PlayerMoveSensitivity);
    }

    [Fact]
    public void A_guest_has_only_the_pairs_and_a_reset_leaves_nothing_for_good()
    {
        PrefDatas.IsGuest = true;
        PrefDatas.Save(onlyLocal: true);
        Assert.Equal(["data.dat"], Files);

        PrefDatas.DeleteAll();
        PrefDatas.Save(onlyLocal: true);

        var isMissing = false;
        PrefDatas.LoadUserDataFromLocal(() => Assert.Fail("There is a profile."), () => isMissing = true);
        Assert.True(isMissing);
    }

    [Fact]
    public void A_disk_that_refuses_is_logged_and_keeps_the_old_files()
    {
        PrefDatas.IsGuest = true;
        (PrefData.UnlockLevelCampain, PrefData.CurrentShipIndex) = (1, 1);
        PrefDatas.Save(onlyLocal: true);
        Directory.CreateDirectory(LocalData.UserDataPath + ".tmp");
        Directory.CreateDirectory(Device.PathOf("preferences.json.tmp"));

        (PrefData.UnlockLevelCampain, PrefData.CurrentShipIndex) = (2, 2);
        PrefDatas.Save(onlyLocal: true);

        Assert.Equal(2, Logged.Count(entry => entry.Message.Contains("could not be saved", StringComparison.Ordinal)));
        Restart();
        PrefDatas.LoadUserDataFromLocal();
        Assert.Equal((1, 1), (PrefData.UnlockLevelCampain, PrefData.CurrentShipIndex));
    }

    [Fact]
    public void A_full_disk_keeps_the_old_profile_and_none_of_the_new()
    {
        PrefDatas.IsGuest = true;
        PrefData.UnlockLevelCampain = 1;
        PrefDatas.Save(onlyLocal: true);
        var temporary = LocalData.UserDataPath + ".tmp";
        File.CreateSymbolicLink(temporary, "/dev/full");

        PrefData.UnlockLevelCampain = 2;
        PrefDatas.Save(onlyLocal: true);

        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("could not be saved"));
        Assert.False(File.Exists(temporary) || Directory.Exists(temporary));
        Restart();
        PrefDatas.LoadUserDataFromLocal();
        Assert.Equal(1, PrefData.UnlockLevelCampain);
    }

    // Files of earlier versions have no checksum, and are judged by their form.
    [Theory]
    [InlineData("ulc=4|pdt=9|inv={\"i\":[{", 4)]
    [InlineData("ulc=4|\0\0\0|", 4)]
    [InlineData("ulc=4|inv={\"i\":[{\"i\":1,\"a\":5\0}]}|", 4)]
    [InlineData("ul", 0)]
    [InlineData("", 0)]
    [InlineData("#0123|ulc=4|", 4)]
    public void A_damaged_profile_gives_what_it_can_and_the_whole_profile_is_set_aside(string text, int level)
    {
        SafeFile.Write(LocalData.UserInfoPath, new UserInfo("id", "", "", 7).ToStringData());
        SafeFile.Write(LocalData.UserDataPath, text);
        var isLoaded = false;

        PrefDatas.LoadUserDataFromLocal(() => isLoaded = true);
        Assert.Equal((true, level, true), (isLoaded, PrefData.UnlockLevelCampain, PrefDatas.IsSalvaged));
        PrefDatas.SaveUserDataToLocal();

        Assert.Equal(text, File.ReadAllText(Path.Combine(ProfileFolder, "damaged-1", "data.dat")));
        Assert.True(File.Exists(Path.Combine(ProfileFolder, "damaged-1", "info.dat")));
        Assert.Equal(["data.dat"], Files);
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
    }

    // Files of earlier versions: the pairs without a checksum, and the older form of the list.
    [Theory]
    [InlineData("ulc=4|pdt=9|")]
    [InlineData("""{"p":[{"k":"ulc","v":"4"},{"k":"pdt","v":"9"}]}""")]
    public void A_whole_profile_of_an_earlier_version_loads_as_before(string text)
    {
        SafeFile.Write(LocalData.UserInfoPath, new UserInfo("id", "", "", 7).ToStringData());
        SafeFile.Write(LocalData.UserDataPath, text);

        PrefDatas.LoadUserDataFromLocal();

        Assert.Equal((4, 9, false), (PrefData.UnlockLevelCampain, PrefData.PlayDayTotal, PrefDatas.IsSalvaged));
        Assert.Equal(["data.dat", "info.dat"], Files);
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
    }

    // A file's checksum only says that the file is as it was written: what cannot be read in it is damage all the same,
    // and the server's copy may still be whole. Found on opening the file, or else when the value is read.
    [Theory]
    [InlineData("ulc=4x|pdt=9|", false)] // a number that does not read
    [InlineData("ulc=4|pdt=9|inv={\"i\":[{\"i\":1,\"a\":5x}]}|", true)] // a broken record
    [InlineData("ulc=4|pdt=9|inv={\"i\":[{\"i\":1,\"a\":5\u0001}]}|", true)] // an unreadable character
    [InlineData("ulc=4|pdt=9|ene={\"gemBuy\":\"{\\\"currentRemain\\\":2\"}|", true)] // a broken inner record
    [InlineData("ulc=4|pdt=9|inv={\"i\":[{\"i\":1,\"a\":5}],\"n\":\"\\ud800\"}|", true)] // half a character
    [InlineData("ulc=4|pdt=9|inv={\"i\":[{\"i\":1,\"a\":99999999999}]}|", false)] // past its type: found on loading
    public void Any_value_that_cannot_be_read_sets_the_whole_profile_aside(string pairs, bool onOpening)
    {
        foreach (var sealedFile in new[] { true, false })
        {
            Restart();
            SafeFile.Write(LocalData.UserInfoPath, new UserInfo("id", "", "", 7).ToStringData());
            var text = sealedFile ? ProfileText.Seal(pairs) : pairs;
            SafeFile.Write(LocalData.UserDataPath, text);

            PrefDatas.LoadUserDataFromLocal();
            Assert.Equal(onOpening, PrefDatas.IsSalvaged);
            SaveLoad.Load();
            _ = PrefData.UnlockLevelCampain;
            PrefDatas.Save(onlyLocal: false);

            Assert.True(PrefDatas.IsSalvaged);
            Assert.Equal(text, File.ReadAllText(Path.Combine(ProfileFolder, "damaged-1", "data.dat")));
            Assert.True(File.Exists(Path.Combine(ProfileFolder, "damaged-1", "info.dat")));
            // What could be read is kept, and only in the file of pairs, whose lack of records asks for the server's copy.
            Assert.Equal(["data.dat"], Files);
            Assert.Equal(9, PrefData.PlayDayTotal);
            Directory.Delete(ProfileFolder, recursive: true);
        }
    }

    // Each of these would be written whole, checksum and all, and then refused by the reader, which would set the whole
    // profile aside. The writer keeps what the pair last held that reads back, or leaves out a pair that never had it;
    // refusing the whole file instead lost every later change to the profile.
    [Theory]
    [InlineData("name", "a|b", "which end a pair")]
    [InlineData("name", "a=b", "which end a pair")]
    [InlineData("name", "half", "half of a character")] // a lone surrogate, which a test case cannot carry
    [InlineData("inv", "{\"i\":[{\"i\":1,\"a\":5}", "broken record")]
    [InlineData("inv", "{\"n\":\"\\udc00\"}", "half of a character")]
    [InlineData("ene", "{\"gemBuy\":\"{\\\"currentRemain\\\":\"}", "broken record")]
    public void A_value_that_would_not_read_back_keeps_its_last_and_the_rest_is_saved(
        string key,
        string value,
        string problem
    )
    {
        PrefDatas.IsGuest = true;
        PrefData.UnlockLevelCampain = 3;
        PrefDatas.SetString(key, "{}");
        PrefDatas.SaveUserDataToLocal();
        var isFailed = false;

        PrefData.UnlockLevelCampain = 4;
        PrefDatas.SetString(key, value == "half" ? "a\ud83d" : value);
        // Under a key that no record has, a broken record is only a text.
        PrefDatas.SetString("new", value == "half" ? "a\ud83d" : value);
        PrefDatas.SaveUserDataToLocal(onFailed: () => isFailed = true);

        Assert.False(isFailed);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(problem));
        Restart();
        PrefDatas.LoadUserDataFromLocal();
        Assert.False(PrefDatas.IsSalvaged);
        Assert.Equal(
            (4, "{}", key != "name"),
            (PrefData.UnlockLevelCampain, PrefDatas.GetString(key), PrefDatas.HasKey("new"))
        );
    }

    // What a restore brings is the last that read back, and nothing of the profile it replaced is.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restored_value_spoiled_before_a_save_is_saved_as_restored(bool asBytes)
    {
        PrefDatas.IsGuest = true;
        PrefDatas.SetString("gone", "before");
        PrefDatas.SaveUserDataToLocal();
        const string restored = "name=first|";
        if (asBytes)
            PrefDatas.RestoreUserData(System.Text.Encoding.UTF8.GetBytes(restored));
        else
            PrefDatas.RestoreUserData(restored);

        PrefDatas.SetString("name", "a|b");
        PrefDatas.SetString("gone", "a|b");
        PrefDatas.SaveUserDataToLocal();

        Restart();
        PrefDatas.LoadUserDataFromLocal();
        Assert.Equal(("first", false), (PrefDatas.GetString("name"), PrefDatas.HasKey("gone")));
    }

    [Fact]
    public void A_wipe_forgets_the_profile_at_once()
    {
        PrefData.UnlockLevelCampain = 4;

        PrefDatas.DeleteAll();

        Assert.Equal((0, ""), (PrefData.UnlockLevelCampain, PrefDatas.GetUserDataAsString()));
    }

    // The game never writes an empty record file; one that reads as empty keeps the record held, and the load goes on.
    [Theory]
    [InlineData("", "it is empty")]
    [InlineData("{\"id\":", "it holds no record")]
    public void A_record_file_that_reads_as_empty_leaves_the_record_held(string text, string problem)
    {
        PrefSaver.UserInfo = new UserInfo("id", "Ann", "", 7);
        SafeFile.Write(LocalData.UserInfoPath, text);
        var isLoaded = false;

        PrefDatas.LoadUserInfoFromLocal(() => isLoaded = true);

        Assert.Equal((true, "Ann", 7), (isLoaded, PrefSaver.UserInfo.Name, PrefSaver.UserInfo.Seed));
        Assert.Contains(
            Logged,
            entry =>
                entry.Message.StartsWith(
                    $"[LOCAL_DATA] {LocalData.UserInfoPath} is damaged: {problem}. ",
                    StringComparison.Ordinal
                )
        );
    }

    [Fact]
    public void A_value_mended_after_a_refusal_is_saved_again()
    {
        PrefDatas.IsGuest = true;
        PrefDatas.SetString("name", "first");
        PrefDatas.SaveUserDataToLocal();
        PrefDatas.SetString("name", "a|b");
        PrefDatas.SaveUserDataToLocal();
        PrefDatas.SetString("name", "third");
        PrefDatas.SaveUserDataToLocal();
        PrefDatas.SetString("name", "a=b");
        PrefDatas.SaveUserDataToLocal();

        Restart();
        PrefDatas.LoadUserDataFromLocal();
        Assert.Equal("third", PrefDatas.GetString("name"));
    }

    [Fact]
    public void Texts_that_read_back_are_written_even_with_braces_stars_and_whole_characters()
    {
        PrefDatas.IsGuest = true;
        PrefDatas.SetString("name", "{ 🚀 }");
        SaveLoad.Load();
        PrefDatas.Save(onlyLocal: true);

        Restart();
        PrefDatas.LoadUserDataFromLocal();
        Assert.Equal(("{ 🚀 }", false), (PrefDatas.GetString("name"), PrefDatas.IsSalvaged));
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(0, "")] // cut short at the end of a pair, which the form alone cannot tell
    [InlineData(1, "pdt=9|")]
    public void A_file_with_its_checksum_is_damaged_by_any_change(int changedAt, string cutAt)
    {
        PrefDatas.IsGuest = true;
        (PrefData.UnlockLevelCampain, PrefData.PlayDayTotal) = (4, 9);
        PrefDatas.SaveUserDataToLocal();
        var text = File.ReadAllText(LocalData.UserDataPath);
        Assert.Null(ProfileText.Open(text, out _));
        var damaged = cutAt.Length > 0 ? text[..(text.IndexOf(cutAt, StringComparison.Ordinal))] : text;
        if (changedAt > 0)
            damaged = damaged.Replace("ulc=4", "ulc=5", StringComparison.Ordinal);
        else
            damaged = damaged[..^"pdt=9|".Length];
        SafeFile.Write(LocalData.UserDataPath, damaged);
        Restart();

        PrefDatas.LoadUserDataFromLocal();

        Assert.True(PrefDatas.IsSalvaged);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("checksum"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)] // as large as a file may be: read, and found damaged for what it holds
    public void A_file_far_past_any_profile_is_set_aside_unread(int pastLargest, bool isRead)
    {
        Directory.CreateDirectory(ProfileFolder);
        using (var junk = File.Create(LocalData.UserDataPath))
            junk.SetLength(LocalData.LargestFile + pastLargest);
        var (wasRead, isMissing) = (false, false);

        PrefDatas.LoadUserDataFromLocal(() => wasRead = true, () => isMissing = true);

        Assert.Equal((isRead, !isRead), (wasRead, isMissing));
        Assert.False(File.Exists(LocalData.UserDataPath));
        Assert.Equal(
            LocalData.LargestFile + pastLargest,
            new FileInfo(Path.Combine(ProfileFolder, "damaged-1", "data.dat")).Length
        );
        Assert.Equal(
            !isRead,
            Logged.Any(entry =>
                entry.Message.Contains($"holds {8_388_608 + pastLargest} bytes, far more than any profile")
            )
        );
    }

    // Once the profile is set aside, the file of pairs is the game's own again and holds what was played since: a
    // value found unreadable later is only logged, and the file stays where a start after a crash finds it.
    [Fact]
    public void A_fault_found_after_the_profile_was_set_aside_leaves_the_pairs_written_since()
    {
        SafeFile.Write(LocalData.UserDataPath, "ulc=4x|pdt=9|inv={\"i\":[{|");
        PrefDatas.LoadUserDataFromLocal();
        PrefDatas.SaveUserDataToLocal();

        Assert.Equal(0, PrefData.UnlockLevelCampain);

        Assert.Equal(["data.dat"], Files);
        Assert.False(Directory.Exists(Path.Combine(ProfileFolder, "damaged-2")));
        Assert.Contains("pdt=9|", File.ReadAllText(LocalData.UserDataPath));
        Assert.Collection(
            Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message),
            first =>
            {
                Assert.StartsWith(
                    $"[LOCAL_DATA] {LocalData.UserDataPath} is damaged: 'inv' holds a broken record",
                    first
                );
                Assert.Contains($". The profile is set aside in {Path.Combine(ProfileFolder, "damaged-1")}", first);
            },
            second => Assert.StartsWith($"[LOCAL_DATA] {LocalData.UserDataPath} is damaged too: 'ulc': ", second)
        );
    }

    [Fact]
    public void A_salvaged_profile_writes_only_its_pairs_until_a_whole_one_takes_its_place()
    {
        SafeFile.Write(LocalData.UserDataPath, "ulc=4|\0|");
        PrefDatas.LoadUserDataFromLocal();

        PrefDatas.Save(onlyLocal: true);

        Assert.Equal(["data.dat"], Files);
    }

    [Theory]
    [InlineData("""{"id":"a""", """{"id":"a""")]
    [InlineData("""{"id":"a","s":99999999999}""", "null")] // a seed past its type stopped the start
    [InlineData("", "null")]
    [InlineData("", "huge")]
    public void A_damaged_record_or_preference_file_reads_as_empty_and_is_kept_aside(string damaged, string preference)
    {
        var preferences = Device.PathOf("preferences.json");
        SafeFile.Write(LocalData.UserInfoPath, damaged);
        // Far past any preferences, and read whole it would take the memory of a hundred profiles.
        var spoiled = preference == "huge" ? "{\"texts\":{\"a\":\"" + new string('a', 3 << 20) + "\"}}" : preference;
        SafeFile.Write(preferences, spoiled);
        Restart();

        UserInfo? read = null;
        PrefDatas.GetUserInfoFromLocal(record => read = record);

        Assert.Equal(UserInfo.Empty, read);
        Assert.Equal(-1, IStoredPrefs.GetInt("any", -1));
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(ProfileFolder, "damaged-1", "info.dat")));
        Assert.Equal(spoiled, File.ReadAllText(preferences + ".damaged-1"));
        Assert.False(File.Exists(preferences));
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("preferences"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0")]
    [InlineData("0f59d603c2b46bf2")]
    [InlineData("huge")]
    public void A_lost_or_damaged_device_id_finds_the_profile_again(string? damage)
    {
        PrefDatas.IsGuest = true;
        PrefData.UnlockLevelCampain = 6;
        PrefDatas.Save(onlyLocal: true);
        var (id, file) = (Device.Id, Device.PathOf("device-id"));
        if (damage is null)
            File.Delete(file);
        else if (damage == "huge")
            using (var junk = File.Create(file))
                junk.SetLength(1 << 20);
        else
            File.WriteAllText(file, damage);
        Restart();

        PrefDatas.LoadUserDataFromLocal();

        Assert.Equal((id, 6), (Device.Id, PrefData.UnlockLevelCampain));
        Assert.Equal(id, File.ReadAllText(file));
        Assert.Equal(damage is not null, File.Exists(Device.PathOf("damaged-1/device-id")));
        Assert.Single(
            Directory.GetDirectories(DataFolder),
            folder => !folder.EndsWith("damaged-1", StringComparison.Ordinal)
        );
    }

    private static string WithoutSurpriseBox(string pairs) =>
        string.Join('|', pairs.Split('|').Where(pair => !pair.StartsWith("sb=", StringComparison.Ordinal)));

    // A file of pairs without a checksum, as earlier versions wrote it, is judged by its form alone.
    [Theory]
    [InlineData("a=1|b=2|", null)]
    [InlineData("a=1 x|", null)]
    [InlineData("{\"p\":[{\"k\":\"a\",\"v\":\"1\"}]}", null)] // the older JSON form
    [InlineData("", "empty")]
    [InlineData("a=1|b=2", "cut short")]
    [InlineData("a=1|b|", "broken pairs")]
    [InlineData("a=1|b=2=3|", "broken pairs")]
    [InlineData("a=1\u001f|", "bytes that the game never writes")]
    [InlineData("a=1\0|", "bytes that the game never writes")]
    [InlineData("\u0001a=1|", "bytes that the game never writes")] // even as the very first byte
    [InlineData("a=\uFFFD|", "bytes that the game never writes")]
    public void A_file_without_its_checksum_is_whole_only_in_the_form_that_the_game_writes(string text, string? problem)
    {
        var found = ProfileText.Open(text, out var pairs);

        Assert.Equal(text, pairs);
        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    [Theory]
    [InlineData("a=1|b=2|")]
    [InlineData("")] // a profile with no pairs yet
    public void A_file_with_its_checksum_opens_to_its_pairs_and_not_with_another_checksum(string pairs)
    {
        var sealedText = ProfileText.Seal(pairs);

        Assert.True(ProfileText.IsSealed(sealedText));
        Assert.Null(ProfileText.Open(sealedText, out var opened));
        Assert.Equal(pairs, opened);
        Assert.Contains("checksum", ProfileText.Open($"#{Encryption.GetMD5Hash("other")}|{pairs}", out _));
        Assert.False(ProfileText.IsSealed(pairs));
    }

    [Fact]
    public void Reading_a_file_calls_back_once_for_what_it_finds_and_a_failing_reader_hears_of_it()
    {
        var heard = new List<string>();
        LocalData.ReadFile(LocalData.UserInfoPath, text => heard.Add($"read '{text}'"), () => heard.Add("failed"));
        SafeFile.Write(LocalData.UserInfoPath, "");
        LocalData.ReadFile(LocalData.UserInfoPath, text => heard.Add($"read '{text}'"), () => heard.Add("failed"));
        Assert.Throws<InvalidOperationException>(() =>
            LocalData.ReadFile(
                LocalData.UserInfoPath,
                _ => throw new InvalidOperationException("reader"),
                () => heard.Add("failed after all")
            )
        );

        Assert.Equal(["failed", "read ''", "failed after all"], heard);
    }

    [Fact]
    public void Each_file_is_there_on_its_own_and_a_wipe_takes_those_that_are()
    {
        var files = LocalData.Instance;
        files.SaveUserInfo("{}");
        files.SaveUserProfileData("{}");

        Assert.Equal(
            (true, false, false, true),
            (files.ExitsUserInfo(), files.ExitsUserData(), files.ExitsUserPvpData(), files.ExitsUserProfileData())
        );
        files.SaveUserData("a=1|");
        files.SaveUserPvpData("{}");
        Assert.Equal(["data.dat", "info.dat", "profileData.dat", "pvpData.dat"], Files);

        files.DeleteUserPvpData();
        files.DeleteAll();
        Assert.Empty(Files);
        files.SaveUserData("a=1|");
        files.SaveUserPvpData("{}");
        files.DeleteAll();
        Assert.Empty(Files);
    }

    // A developer sees how long each write and read of a file took.
    [Fact]
    public void With_the_developer_flag_each_file_written_and_read_tells_its_time()
    {
        Logs.SetDebugEnable(true);

        LocalData.Instance.WriteFile(LocalData.UserInfoPath, "{}", null, null);
        LocalData.ReadFile(LocalData.UserInfoPath, null, null);

        Assert.Collection(
            Logged.Select(entry => entry.Message).Where(line => line.Contains("info.dat", StringComparison.Ordinal)),
            line => Assert.Matches(@"^\[LOCAL_DATA\] Write file .+/info\.dat [0-9.E+-]+ ms$", line),
            line => Assert.Matches(@"^\[LOCAL_DATA\] Read file .+/info\.dat [0-9.E+-]+ ms$", line)
        );
    }

    [Fact]
    public void A_write_tells_its_callbacks_how_it_went_and_a_failure_reaches_the_caller()
    {
        var heard = new List<string>();
        LocalData.Instance.WriteFile(
            LocalData.UserInfoPath,
            "{}",
            () => heard.Add("written"),
            () => heard.Add("failed")
        );
        Directory.CreateDirectory(LocalData.UserInfoPath + ".tmp");
        Assert.ThrowsAny<SystemException>(() =>
            LocalData.Instance.WriteFile(
                LocalData.UserInfoPath,
                "{\"id\":\"a\"}",
                () => heard.Add("written again"),
                () => heard.Add("failed")
            )
        );

        Assert.Equal(["written", "failed"], heard);
        Assert.Equal("{}", File.ReadAllText(LocalData.UserInfoPath));
    }
}
