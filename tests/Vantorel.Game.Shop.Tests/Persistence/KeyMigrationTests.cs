using Vantorel.Core.Storage;
using Vantorel.Persistence.Legacy;
using Vantorel.Platform;

namespace Vantorel.Tests.Persistence;

public class KeyMigrationTests : GameTest
{
    // The enciphered entry is DAILY_GIF_DAY_READY = 3, made with another AES tool.
    private const string OldPreferences = """
        {
          "integers": { "UNLOCK_LEVEL_CAMPAIGN": 12, "CURRENT_SHIP_INDEX": 2 },
          "floats": { "PLAYER_MOVE_SENTSIIVITY": 1.5, "PLAY_TIME_TOTAL": 0 },
          "texts": {
            "ENC-Qovn4uZpCk7P0iGbp7JijR1Esjy8HWqGF3fUTzRLi40=": "1xPc90iju2vGpiKVUvxxghA==",
            "inventory.savedata": "{}"
          }
        }
        """;

    public KeyMigrationTests()
    {
        Content["Database/ItemDatabase.yaml"] =
            "!ItemDatabase { items: [!ItemChest { id: 41, chestType: Shop }, !SubscriptionPack { id: 90 }] }";
        SafeFile.Write(Device.PathOf("preferences.json"), OldPreferences);
        Restart();
    }

    [Fact]
    public void Old_values_move_into_the_profile_file_and_leave_the_preferences()
    {
        SecureStoredPrefs.SetDateTime("CHEST_OPEN_TIME_READY41", new DateTime(2027, 1, 2));
        SecureStoredPrefs.SetInt("FREE_SPECIAL_GIFT_MAX_COLLECT90", 5);
        SecureStoredPrefs.SetBool("PACK_BOUGHT90", true);
        IStoredPrefs.SetString(SecureStoredPrefs.EncryptKey("DAILY_LOOP"), "1garbled");

        KeyMigration.Run();

        // Only the garbled value is reported; an old key that was never set is no damage.
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("cannot be read"));
        Assert.Null(ProfileText.Open(File.ReadAllText(LocalData.UserDataPath), out var pairs));
        Assert.Equal("cot41=2027-01-02T00:00:00.0000000|dlgd=3|sgm90=5|pb90=1|pms=1.5|ptt=0|ulc=12|inv={}|", pairs);
        Restart();
        Assert.Equal(0, KeyMigration.GetDataConverted().KeyCount);
        Assert.False(SecureStoredPrefs.HasKey("DAILY_GIF_DAY_READY") || IStoredPrefs.HasKey("UNLOCK_LEVEL_CAMPAIGN"));
        Assert.Equal(2, PrefData.CurrentShipIndex);
    }

    // A developer sees each value moved and each key cleared. The tables hold 23 rows of the enciphered store for one
    // shop chest and one subscription pack, and 24 of the plain one.
    [Fact]
    public void With_the_developer_flag_the_migration_tells_what_it_moves_and_clears()
    {
        Logs.SetDebugEnable(true);

        KeyMigration.Run();

        string[] lines =
        [
            .. Logged
                .Select(entry => entry.Message)
                .Where(line => line.StartsWith("[Convert", StringComparison.Ordinal)),
        ];
        Assert.Equal(
            [
                "[Convert Key] Convert Started",
                "[Convert Key] Convert: 3 from DAILY_GIF_DAY_READY to dlgd",
                "[Convert Key] Convert: 1.5 from PLAYER_MOVE_SENTSIIVITY to pms",
                "[Convert Key] Convert: 0 from PLAY_TIME_TOTAL to ptt",
                "[Convert Key] Convert: 12 from UNLOCK_LEVEL_CAMPAIGN to ulc",
                "[Convert Key] Convert: {} from inventory.savedata to inv",
                "[Convert Key] Convert Completed!",
                "[Convert Data] Convert Started",
                "[Convert Data] Convert: 3 from dlgd",
                "[Convert Data] Convert: 1.5 from pms",
                "[Convert Data] Convert: 0 from ptt",
                "[Convert Data] Convert: 12 from ulc",
                "[Convert Data] Convert: {} from inv",
                "[Convert Data] Convert Completed",
                "[Convert Key] Delete Started",
            ],
            lines[..15]
        );
        // Each walk of the 47 rows tells every key, there or not.
        Assert.Equal(
            (
                "[Convert Key] Delete: CHEST_OPEN_TIME_READY41",
                "[Convert Key] Delete Completed!",
                "[Convert Data] Delete Started",
                "[Convert Data] Delete: cot41",
                "[Convert Data] Delete Completed!"
            ),
            (lines[15], lines[62], lines[63], lines[64], lines[^1])
        );
        Assert.Equal(112, lines.Length);
    }

    [Fact]
    public void Old_values_stay_while_the_profile_cannot_be_written()
    {
        Directory.CreateDirectory(LocalData.UserDataPath + ".tmp");

        KeyMigration.Run();

        Assert.Equal((12, 12), (PrefData.UnlockLevelCampain, IStoredPrefs.GetInt("UNLOCK_LEVEL_CAMPAIGN")));
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("could not be saved"));
    }

    // The key is the identifier less its last character, at most 31 of them, padded to 32.
    [Theory]
    [InlineData("ab", "#", "a###############################")]
    [InlineData("a.very.long.identifier.of.forty.letters!", "*", "a.very.long.identifier.of.forty*")]
    public void The_cipher_key_comes_from_the_settings(string identifier, string padding, string key)
    {
        Content["Settings.yaml"] = $"!AppSettings {{ identifier: '{identifier}', keyPadding: '{padding}' }}";
        Restart();
        using var cipher = System.Security.Cryptography.Aes.Create();
        cipher.Key = System.Text.Encoding.ASCII.GetBytes(key);

        var expected = cipher.EncryptEcb("DAILY_LOOP"u8, System.Security.Cryptography.PaddingMode.PKCS7);

        Assert.Equal(Convert.ToBase64String(expected), Encryption.EncryptString("DAILY_LOOP"));
    }

    [Fact]
    public void A_checksum_tells_a_changed_text()
    {
        Logs.SetDebugEnable(true);
        Assert.Equal("90/01/900150983CD24FB0D6963F7D28E17F72", Encryption.GetMD5HashPath("abc"));
        Assert.Contains(
            Logged,
            entry =>
                entry.Message == "<color = red>[Source]=abc, [HashPath]=90/01/900150983CD24FB0D6963F7D28E17F72 </color>"
        );
        Assert.True(Encryption.DecryptStringWithChecksum(Encryption.EncryptStringWithChecksum("a,b"), out var text));
        Assert.Equal("a,b", text);
        Assert.False(
            Encryption.DecryptStringWithChecksum(Encryption.EncryptString($"{Encryption.GetMD5Hash("abc")},abd"), out _)
        );
    }

    [Fact]
    public void An_old_value_reads_back_as_the_kind_that_its_tag_names()
    {
        SecureStoredPrefs.SetInt("i", 7);
        SecureStoredPrefs.SetFloat("f", 1.5f);
        SecureStoredPrefs.SetString("s", "x,y");
        SecureStoredPrefs.SetUInt("u", 4_000_000_000);
        SecureStoredPrefs.SetBool("b", true);

        Assert.Equal(7, SecureStoredPrefs.GetValue("i", out var integer));
        Assert.Equal(SecureStoredPrefs.ValueType.Integer, integer);
        Assert.Equal(1.5f, SecureStoredPrefs.GetValue("f", out var real));
        Assert.Equal(SecureStoredPrefs.ValueType.Float, real);
        Assert.Equal("x,y", SecureStoredPrefs.GetValue("s", out var text));
        Assert.Equal(SecureStoredPrefs.ValueType.String, text);
        Assert.Equal("4000000000", SecureStoredPrefs.GetValue("u", out var number));
        Assert.Equal(SecureStoredPrefs.ValueType.String, number);
        Assert.Equal((4_000_000_000u, true), (SecureStoredPrefs.GetUInt("u"), SecureStoredPrefs.GetBool("b")));
        // The stored value is its tag and 24 characters of cipher.
        var stored = SecureStoredPrefs.EncryptedValue(SecureStoredPrefs.EncryptKey("i"));
        Assert.Equal(("1", 25), (stored[..1], stored.Length));
        Assert.Equal("f", SecureStoredPrefs.DecryptKey(SecureStoredPrefs.EncryptKey("f")));

        SecureStoredPrefs.SetInt("b", 2);
        Assert.False(SecureStoredPrefs.GetBool("b", true));
        SecureStoredPrefs.SetBool("off", false);
        Assert.Equal(
            (false, false, true),
            (
                SecureStoredPrefs.GetBool("off", true),
                SecureStoredPrefs.GetBool("never", false),
                SecureStoredPrefs.GetBool("never", true)
            )
        );
    }

    [Fact]
    public void An_old_value_that_is_missing_or_untagged_is_refused_and_not_made_up()
    {
        const string unrecognised = "Could not decrypt item, no match found in known encrypted key prefixes";
        IStoredPrefs.SetString(SecureStoredPrefs.EncryptKey("odd"), "9" + Encryption.EncryptString("x"));

        Assert.Equal(unrecognised, Assert.Throws<FormatException>(() => SecureStoredPrefs.GetValue("never")).Message);
        Assert.Equal(unrecognised, Assert.Throws<FormatException>(() => SecureStoredPrefs.GetValue("odd")).Message);
        Assert.Equal(unrecognised, Assert.Throws<FormatException>(() => SecureStoredPrefs.DecryptKey("ECR-x")).Message);
        Assert.Equal(
            (3, "d", 2.5f),
            (
                SecureStoredPrefs.GetInt("never", 3),
                SecureStoredPrefs.GetString("never", "d"),
                SecureStoredPrefs.GetFloat("never", 2.5f)
            )
        );

        SecureStoredPrefs.SetValue("other", 5, SecureStoredPrefs.ValueType.Others);
        SecureStoredPrefs.SetValue("number", "12", SecureStoredPrefs.ValueType.Integer);
        SecureStoredPrefs.SetValue("ratio", "0.25", SecureStoredPrefs.ValueType.Float);
        Assert.False(SecureStoredPrefs.HasKey("other"));
        Assert.Equal((12, 0.25f), (SecureStoredPrefs.GetInt("number"), SecureStoredPrefs.GetFloat("ratio")));
        Assert.Throws<FormatException>(() =>
            SecureStoredPrefs.SetValue("bad", "x", SecureStoredPrefs.ValueType.Integer)
        );
        Assert.False(SecureStoredPrefs.HasKey("bad"));
    }

    [Fact]
    public void The_empty_text_is_one_block_of_cipher_and_it_or_no_text_has_no_checksum()
    {
        var empty = Encryption.EncryptString("");

        Assert.Equal((24, ""), (empty.Length, Encryption.DecryptString(empty)));
        Assert.Equal(
            ("", "", "", ""),
            (
                Encryption.GetMD5Hash(""),
                Encryption.GetMD5Hash((string?)null),
                Encryption.GetMD5HashPath(""),
                Encryption.EncryptStringWithChecksum("")
            )
        );
        // A text that begins with its comma has no checksum to match.
        Assert.False(
            Encryption.DecryptStringWithChecksum(Encryption.EncryptString($",{Encryption.GetMD5Hash("")}"), out _)
        );
        Assert.False(Encryption.DecryptStringWithChecksum(Encryption.EncryptString("nocomma"), out var none));
        Assert.Null(none);
        Assert.Equal(-123456, Encryption.DecryptInt(Encryption.EncryptInt(-123456)));
        Assert.Equal(-0.75f, Encryption.DecryptFloat(Encryption.EncryptFloat(-0.75f)));
    }

    // Every long key of the earlier versions and the profile key that its value moves to; the chest is 41 and the
    // subscription 90, the only pack.
    private static readonly (string Old, string New)[] encipheredRows =
    [
        ("CHEST_OPEN_TIME_READY41", "cot41"),
        ("DAILY_GIF_DAY_READY", "dlgd"),
        ("DAILY_GIF_DATE_TIME_READY", "dlgt"),
        ("DAILY_LOOP", "dll"),
        ("DAILY_LOGIN_GIFT_TIME90", "dlgct90"),
        ("DAILY_LOGIN_GIFT_FINISH_TIME90", "dlgft90"),
        ("FREE_SPECIAL_GIFT_NUMBER_COLLECT90", "sgn90"),
        ("FREE_SPECIAL_GIFT_MAX_COLLECT90", "sgm90"),
        ("LAST_DAY_PLAY", "ldp"),
        ("FREE_SPIN_DATE_TIME_READY", "fst"),
        ("FREE_SPIN_ADS_DATE_TIME_READY", "ast"),
        ("FREE_ADS_GIFT_DATE_TIME_READY", "agt"),
        ("FREE_COIN_IN_HOME", "fch"),
        ("HAS_GET_ADS_GIFT_TODAY", "hagt"),
        ("IS_SUPER_SPIN", "sps"),
        ("NEXT_DAILY_MISSION_DATE_TIME", "dlmt"),
        ("FINISH_COLLECT_MISSION_DATE_TIME", "cmt"),
        ("COLLECT_MISSION_ITEM", "cmi"),
        ("CURRENT_SALE_PACK_ID", "spi"),
        ("STARTER_PACK_RANDOM_ID", "rpi"),
        ("SALE_PACK_DATE_TIME_OVERTIME90", "spt90"),
        ("PACK_BOUGHT90", "pb90"),
        ("PACK_SALING90", "ps90"),
    ];

    private static readonly (string Old, string New)[] plainRows =
    [
        ("IS_COMPLETE_TUTORIALS", "tut"),
        ("IS_SHOWED_RATE_APP", "rate"),
        ("IS_FIRST_TIME_OPEN", "fto"),
        ("IS_SHOWED_GET_STUCK", "gst"),
        ("IS_SHOWED_FREE_START_ITEM", "rci"),
        ("PLAYER_MOVE_TYPE", "pmt"),
        ("PLAYER_MOVE_SENTSIIVITY", "pms"),
        ("PLAY_DAY_TOTAL", "pdt"),
        ("PLAY_TIME_TOTAL", "ptt"),
        ("IAP_PURCHASED_TOTAL", "pct"),
        ("HAS_BUY_SUBCRIPTION", "bsc"),
        ("UNLOCK_LEVEL_CAMPAIGN", "ulc"),
        ("CURRENT_STAGE_ENDLESS", "csel"),
        ("HIGHEST_WAVE_ENDLESS", "hwel"),
        ("STAGE_ENDLESS_REWARD_COLLECT", "selr"),
        ("CURRENT_LEVEL_BOSS_BATTLE", "clbb"),
        ("inventory.savedata", "inv"),
        ("ship.savedata", "ship"),
        ("quest.savedata", "quest"),
        ("bossbattle.savedata", "bbt"),
        ("levelcampaim.savedata", "lcp"),
        ("startitemfree.savedata", "stif"),
        ("card.savedata", "card"),
        ("vip.savedata", "vip"),
    ];

    [Fact]
    public void Every_old_key_moves_its_value_to_its_own_profile_key_and_goes()
    {
        var rows = encipheredRows.Concat(plainRows).ToArray();
        for (var row = 0; row < encipheredRows.Length; row++)
            SecureStoredPrefs.SetInt(encipheredRows[row].Old, 100 + row);
        for (var row = 0; row < plainRows.Length; row++)
            IStoredPrefs.SetString(plainRows[row].Old, $"v{row}");

        KeyMigration.Run();

        Assert.Equal(
            [
                .. encipheredRows.Select((row, at) => (row.New, $"{100 + at}")),
                .. plainRows.Select((row, at) => (row.New, $"v{at}")),
            ],
            rows.Select(row => (row.New, PrefDatas.GetString(row.New, "missing")))
        );
        Assert.Equal(rows.Length, Vantorel.Persistence.Store.PersitenData.Datas.KeyCount);
        Assert.DoesNotContain(
            encipheredRows,
            row => SecureStoredPrefs.HasKey(row.Old) || SecureStoredPrefs.HasKey(row.New)
        );
        Assert.DoesNotContain(plainRows, row => IStoredPrefs.HasKey(row.Old) || IStoredPrefs.HasKey(row.New));
    }

    [Fact]
    public void Values_held_enciphered_in_memory_read_back_by_their_tags()
    {
        var held = new UserDataEncrypted();
        var day = new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        held.SetBool("b", true);
        held.SetInt("i", -5);
        held.SetFloat("f", 0.25f);
        held.SetUInt("u", 4_000_000_000);
        held.SetULong("l", 18_000_000_000_000_000_000);
        held.SetDouble("d", 0.1);
        held.SetDateTime("t", day);
        held.SetTimeSpan("s", TimeSpan.FromMinutes(90));
        held.SetString("x", "text");
        held.SetEnum("e", DayOfWeek.Friday);

        Assert.Equal(
            [
                true,
                -5,
                0.25f,
                4_000_000_000u,
                18_000_000_000_000_000_000ul,
                0.1,
                day,
                TimeSpan.FromMinutes(90),
                "text",
                "Friday",
                "none",
            ],
            new[] { "b", "i", "f", "u", "l", "d", "t", "s", "x", "e", "missing" }.Select(key =>
                held.GetValue(key, "none")
            )
        );
        Assert.Equal(
            (DayOfWeek.Friday, DayOfWeek.Monday),
            (held.GetEnum("e", DayOfWeek.Sunday), held.GetEnum("m", DayOfWeek.Monday))
        );
        Assert.Equal(
            (7, 1.5f, "d", 9u, false),
            (
                held.GetInt("m", 7),
                held.GetFloat("m", 1.5f),
                held.GetString("m", "d"),
                held.GetUInt("m", 9),
                held.GetBool("m", false)
            )
        );
        var other = new UserDataEncrypted();
        other.SetBool("off", false);
        Assert.Equal((false, true), (other.GetBool("off", true), other.GetBool("m", true)));

        var name = held.Datas.Keys.First();
        Assert.StartsWith(UserDataEncrypted.KeyPrefix, name);
        Assert.Equal(("b", "plain"), (UserDataEncrypted.GetOriginKey(name), UserDataEncrypted.GetOriginKey("plain")));
        Assert.True(held.HasKey(name));

        held.Add("i", "raw", overrideExist: false);
        held.Add("new", "raw", overrideExist: false);
        Assert.Equal((-5, true), (held.GetInt("i", 0), held.HasKey("new")));
        held.DeleteKey("i");
        Assert.Equal((false, 10), (held.HasKey("i"), held.Datas.Count));
        held.DeleteAll();
        Assert.Empty(held.Datas);
    }
}
