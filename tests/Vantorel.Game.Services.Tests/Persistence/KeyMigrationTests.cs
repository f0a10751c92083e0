/*
 * Seeds a device with old preferences, runs the key migration and checks that the values end up in
 * the profile file under short keys. A second group pins down the cipher and checksum helpers,
 * since old key names can be stored enciphered and stay readable only while the cipher key is
 * derived the same way.
 */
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
        // The item ids matter: 41 and 90 are the suffixes of the per-item keys used below. Content
        // and preferences must both be in place before the restart, which makes the game load
        // them.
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
        // This entry has an enciphered name but a value that is not valid cipher text. It must not
        // stop the migration, and it is missing from the expected pairs.
        IStoredPrefs.SetString(SecureStoredPrefs.EncryptKey("DAILY_LOOP"), "1garbled");

        KeyMigration.Run();

        Assert.Null(ProfileText.Open(File.ReadAllText(LocalData.UserDataPath), out var pairs));
        // A stored zero still moves, as ptt=0 shows, whereas the ship index is not among the pairs
        // and is still read as 2 after the restart.
        Assert.Equal("cot41=2027-01-02T00:00:00.0000000|dlgd=3|sgm90=5|pb90=1|pms=1.5|ptt=0|ulc=12|inv={}|", pairs);
        Restart();
        Assert.Equal(0, KeyMigration.GetDataConverted().KeyCount);
        Assert.False(SecureStoredPrefs.HasKey("DAILY_GIF_DAY_READY") || IStoredPrefs.HasKey("UNLOCK_LEVEL_CAMPAIGN"));
        Assert.Equal(2, PrefData.CurrentShipIndex);
    }

    [Fact]
    public void Old_values_stay_while_the_profile_cannot_be_written()
    {
        // A directory that occupies the temporary file's path makes the profile write fail.
        Directory.CreateDirectory(LocalData.UserDataPath + ".tmp");

        KeyMigration.Run();

        // The value has to be readable both through the profile property and under its old key, so
        // a failed save loses nothing.
        Assert.Equal((12, 12), (PrefData.UnlockLevelCampain, IStoredPrefs.GetInt("UNLOCK_LEVEL_CAMPAIGN")));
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

        // ECB uses no random start, so equal names always encipher to equal text and the result
        // can be compared exactly.
        var expected = cipher.EncryptEcb("DAILY_LOOP"u8, System.Security.Cryptography.PaddingMode.PKCS7);

        Assert.Equal(Convert.ToBase64String(expected), Encryption.EncryptString("DAILY_LOOP"));
    }

    [Fact]
    public void A_checksum_tells_a_changed_text()
    {
        // The path is the first two pairs of hex digits as folders, then the whole hash.
        Assert.Equal("90/01/900150983CD24FB0D6963F7D28E17F72", Encryption.GetMD5HashPath("abc"));
        // The text holds a comma itself, so only the first comma may separate checksum from text.
        Assert.True(Encryption.DecryptStringWithChecksum(Encryption.EncryptStringWithChecksum("a,b"), out var text));
        Assert.Equal("a,b", text);
        // The hash of abc is put before abd, so deciphering works and only the checksum comparison
        // can reject it.
        Assert.False(
            Encryption.DecryptStringWithChecksum(Encryption.EncryptString($"{Encryption.GetMD5Hash("abc")},abd"), out _)
        );
    }
}
