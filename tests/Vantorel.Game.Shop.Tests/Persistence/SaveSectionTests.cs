using Vantorel.Core.Storage;

namespace Vantorel.Tests.Persistence;

public class SaveSectionTests : GameTest
{
    [Fact]
    public void Sections_are_saved_and_loaded_in_a_fixed_order_under_their_keys() =>
        Assert.Equal(
            [
                "ene",
                "inv",
                "ship",
                "bbt",
                "quest",
                "lcp",
                "stif",
                "card",
                "vip",
                "ss",
                "fpq",
                "fpe",
                "fps",
                "dlcd",
                "slcd",
                "skls",
                "bp",
                "bpe",
                "bpbe",
                "bpbh",
                "bpbc",
                "ge",
                "olg",
                "fc",
                "sb",
                "ts",
                "unode",
                "iap",
            ],
            SaveLoad.Sections.Select(section => section.Key)
        );

    [Fact]
    public void Only_the_red_dots_stay_on_the_device_and_out_of_the_profile_records()
    {
        Assert.Equal(
            ["unode"],
            SaveLoad.Sections.Where(section => section.StaysOnDevice).Select(section => section.Key)
        );
        Assert.DoesNotContain("unode", SaveLoad.RecordKeys);
        Assert.Contains("inv", SaveLoad.RecordKeys);
    }

    [Theory]
    [InlineData("new", null, "new")]
    [InlineData("", null, "old")] // nothing to say keeps what was said before
    [InlineData("new", false, "old")]
    [InlineData("new", true, "new")]
    public void A_section_writes_only_a_text_it_has_and_only_when_it_may(string text, bool? may, string stored)
    {
        PrefDatas.SetString("k", "old");
        var section = new SaveSection("k", () => text, _ => { })
        {
            SavesWhen = may is { } answer ? () => answer : null,
        };

        section.Save();

        Assert.Equal(stored, PrefDatas.GetString("k"));
    }

    [Fact]
    public void A_section_that_stays_on_the_device_is_kept_among_the_stored_preferences()
    {
        var section = new SaveSection("k", () => "kept", _ => { }) { StaysOnDevice = true };

        section.Save();

        Assert.Equal(("kept", ""), (IStoredPrefs.GetString("k"), PrefDatas.GetString("k")));
        var read = new List<string>();
        new SaveSection("k", () => "", read.Add) { StaysOnDevice = true }.Load();
        Assert.Equal(["kept"], read);
    }

    [Fact]
    public void A_section_that_cannot_be_read_starts_afresh_and_is_reported_by_its_key()
    {
        PrefDatas.SetString("k", "garbled");
        var read = new List<string>();
        var section = new SaveSection(
            "k",
            () => "",
            text =>
            {
                read.Add(text);
                if (text.Length > 0)
                    throw new FormatException("no record");
            }
        );

        section.Load();

        Assert.Equal(["garbled", ""], read);
        Assert.Contains(Logged, entry => entry.Message.Contains("section 'k': no record", StringComparison.Ordinal));
    }

    // A section of the profile that cannot be read is damage of the whole profile, which is set aside so that the
    // server's copy comes back; one kept on the device has no other copy, so it is only kept aside.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_section_that_cannot_be_read_is_damage_of_the_profile_or_kept_aside_on_the_device(bool staysOnDevice)
    {
        var read = new List<string>();
        var section = new SaveSection(
            "k",
            () => "garbled",
            text =>
            {
                read.Add(text);
                if (text.Length > 0)
                    throw new System.Text.Json.JsonException("no record");
            }
        )
        {
            StaysOnDevice = staysOnDevice,
        };
        section.Save();
        IStoredPrefs.Save();

        section.Load();

        Assert.Equal(["garbled", ""], read);
        Assert.Equal(!staysOnDevice, PrefDatas.IsSalvaged);
        Assert.Equal(staysOnDevice, File.Exists(Vantorel.Platform.StoredPreferences.FilePath + ".damaged-1"));
    }

    [Fact]
    public void Content_that_cannot_be_loaded_is_a_fault_of_the_game_and_not_a_damaged_section()
    {
        PrefDatas.SetString("k", "saved");
        var section = new SaveSection(
            "k",
            () => "",
            text =>
            {
                if (text.Length > 0)
                    throw new ContentException("no such item");
            }
        );

        Assert.Throws<ContentException>(section.Load);
        Assert.False(PrefDatas.IsSalvaged);
    }

    [Fact]
    public void A_reader_that_fails_on_nothing_saved_is_a_fault_of_the_game_and_not_hidden()
    {
        var section = new SaveSection("k", () => "", _ => throw new InvalidOperationException("broken reader"));

        Assert.Throws<InvalidOperationException>(section.Load);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("section 'k'", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_section_as_the_game_writes_it_reads_back()
    {
        SaveLoad.Load();
        GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Ore, 1234567));
        SaveLoad.Save();

        var saved = SaveLoad.RecordKeys.Where(PrefDatas.HasKey).ToList();
        Assert.Contains("quest", saved);
        Assert.All(saved, key => Assert.Null(PairCheck.Unreadable(key, PrefDatas.GetString(key, ""), isRecord: true)));
    }
}
