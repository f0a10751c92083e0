/*
 * Checks how a profile is written to disk, read back, and rescued when the disk or the text is
 * bad. The tests share static state, so most set values, save locally, call Restart to empty
 * memory, then load and compare. LoadUserDataFromLocal brings back the text pairs and
 * SaveLoad.Load then reads the sections held in them, so that order matters. Unreadable text is
 * expected to survive in a ".damaged-1" copy beside the file.
 */
using System.Globalization;
using Vantorel.Core.Storage;
using Vantorel.Data.Items;
using Vantorel.Match;
using Vantorel.Persistence.Records;
using Vantorel.Platform;

namespace Vantorel.Tests.Persistence;

public class ProfileFileTests : GameTest
{
    private string ProfileFolder => Path.Combine(DataFolder, Device.Id);

    /// <summary>
    /// Sorted because the file system promises no order, and the tests compare with a fixed list.
    /// </summary>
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
        // Proves that the restart emptied memory; otherwise the later checks could pass on values
        // that were never read from disk.
        Assert.Equal(0, PrefData.UnlockLevelCampain);
        PrefDatas.LoadUserDataFromLocal();
        PrefDatas.LoadUserInfoFromLocal();
        PrefDatas.LoadUserPvpDataFromLocal();
        PrefDatas.LoadUserProfileDataFromLocal();

        Assert.Equal(["data.dat", "info.dat", "profileData.dat", "pvpData.dat"], Files);
        Assert.Equal((5, ModePlay.Endless), (PrefData.UnlockLevelCampain, PrefData.ModePlay));
        // Campaign is not set directly: with an unlocked level of 5, the saved profile holds 6.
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
        // German formatting would write 1.25 as "1,25", so a save that used the current culture
        // would fail the check for "pms=1.25|". The finally block restores the culture before the
        // reload, even when the save throws.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        string saved;
        try
        {
            PrefDatas.IsGuest = true;
            SaveLoad.Load();
            (PrefData.PlayerMoveSensitivity, PrefSaver.instance.EnergyTimeReady) = (1.25f, Clock.Now.AddMinutes(7.5));
            GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Ore, 1234567));
            PrefDatas.Save(onlyLocal: true);
            saved = File.ReadAllText(LocalData.UserDataPath);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        Restart();

        PrefDatas.LoadUserDataFromLocal();
        // Loading the sections and saving them again makes the second text pass through the
        // objects, so the comparison covers parsing as well as writing.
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
        // A guest's save writes one file, where the full profile above writes four.
        Assert.Equal(["data.dat"], Files);

        PrefDatas.DeleteAll();
        // Saving after the reset must not bring the profile back: the next load has to take its
        // second callback, the one for a missing profile.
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
        // A directory standing at each temporary path stops a file from being created there, so
        // both the profile and the preferences fail to save. That is why two log entries are
        // expected.
        Directory.CreateDirectory(LocalData.UserDataPath + ".tmp");
        Directory.CreateDirectory(Device.PathOf("preferences.json.tmp"));

        (PrefData.UnlockLevelCampain, PrefData.CurrentShipIndex) = (2, 2);
        PrefDatas.Save(onlyLocal: true);

        Assert.Equal(2, Logged.Count(entry => entry.Message.Contains("could not be saved", StringComparison.Ordinal)));
        // Memory still holds (2, 2), so only a restart shows that the disk kept (1, 1).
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
        // On Linux, /dev/full can be opened but refuses writes for lack of space, so this failure
        // comes during writing and not on opening. The test needs a system that has this device.
        File.CreateSymbolicLink(temporary, "/dev/full");

        PrefData.UnlockLevelCampain = 2;
        PrefDatas.Save(onlyLocal: true);

        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("could not be saved"));
        // The failed save must also remove its temporary entry.
        Assert.False(File.Exists(temporary) || Directory.Exists(temporary));
        Restart();
        PrefDatas.LoadUserDataFromLocal();
        Assert.Equal(1, PrefData.UnlockLevelCampain);
    }

    /// <summary>
    /// Whole pairs before the damage still count, so "ulc=4" gives 4 although a later section is
    /// cut off. "4x" is no number and "ul" has no value, so both leave the level at 0.
    /// </summary>
    [Theory]
    [InlineData("ulc=4|pdt=9|inv={\"i\":[{", 4)]
    [InlineData("ulc=4|\0\0\0|", 4)]
    [InlineData("ulc=4x|", 0)]
    [InlineData("ul", 0)]
    public void A_damaged_profile_gives_what_it_can_and_is_kept_aside(string text, int level)
    {
        SafeFile.Write(LocalData.UserDataPath, text);
        var isLoaded = false;

        // Damaged text still counts as a profile that was found, so the first callback runs.
        PrefDatas.LoadUserDataFromLocal(() => isLoaded = true);
        Assert.Equal((true, level), (isLoaded, PrefData.UnlockLevelCampain));
        // This save replaces the damaged file, so the copy checked below is the only place the old
        // text can still be.
        PrefDatas.SaveUserDataToLocal();

        Assert.Equal(text, File.ReadAllText(LocalData.UserDataPath + ".damaged-1"));
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void A_section_that_cannot_be_read_starts_afresh_and_the_rest_loads()
    {
        PrefDatas.IsGuest = true;
        GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Ore, 77));
        PrefDatas.Save(onlyLocal: true);
        // Only the ship section is broken. SaveUserDataToLocal then writes the pairs with that
        // text in them, while the inventory section stays readable.
        PrefDatas.SetString(ProfileKeys.Key.Ship, "{\"ships\":[{");
        PrefDatas.SaveUserDataToLocal();
        var damaged = File.ReadAllText(LocalData.UserDataPath);
        Restart();

        PrefDatas.LoadUserDataFromLocal();
        SaveLoad.Load();
        PrefDatas.Save(onlyLocal: true);

        Assert.Equal(77, GameResource.PlayerInventory.GetItem(ItemIds.Ore).Amount);
        // The copy holds the whole file, not just the broken section.
        Assert.Equal(damaged, File.ReadAllText(LocalData.UserDataPath + ".damaged-1"));
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("'ship'"));
        Assert.DoesNotContain("{\"ships\":[{", File.ReadAllText(LocalData.UserDataPath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_record_or_preference_file_reads_as_empty_and_is_kept_aside()
    {
        // Cut inside a string value, so it cannot be parsed as JSON.
        const string cutShort = """{"id":"a""";
        string[] paths = [LocalData.UserInfoPath, Device.PathOf("preferences.json")];
        foreach (var path in paths)
            SafeFile.Write(path, cutShort);
        Restart();

        UserInfo? read = null;
        PrefDatas.GetUserInfoFromLocal(record => read = record);

        Assert.Equal(UserInfo.Empty, read);
        // Getting the fallback of -1 shows that the preferences were read as empty.
        Assert.Equal(-1, IStoredPrefs.GetInt("any", -1));
        Assert.All(paths, path => Assert.Equal(cutShort, File.ReadAllText(path + ".damaged-1")));
    }

    /// <summary>
    /// The "=" is part of the prefix, so a longer key that merely begins with "sb" is kept.
    /// </summary>
    private static string WithoutSurpriseBox(string pairs) =>
        string.Join('|', pairs.Split('|').Where(pair => !pair.StartsWith("sb=", StringComparison.Ordinal)));
}
