using System.Text;
using System.Text.RegularExpressions;
using Vantorel.Frontend.Login;
using Vantorel.Persistence.Legacy;
using Vantorel.Persistence.Records;
using Vantorel.Platform.Accounts;
using Vantorel.Protocol;
using Vantorel.Services.Cloud;
using Vantorel.Tests.Services;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

/// <summary>How a signed-in start chooses between this computer's profile and the server's.</summary>
public sealed partial class ProfileSyncTests : UiTest, IDisposable
{
    private const int LocalLevel = 5;
    private const int CloudLevel = 17;
    private const int LocalSeed = 11;
    private const int CloudSeed = 22;

    /// <summary>A node whose address is given, and whose download then fails.</summary>
    private const string Unreadable = "unreadable";

    /// <summary>What the server holds of each node: a record, nothing, or an error.</summary>
    private readonly Dictionary<string, string?> nodes = [];
    private readonly FakeServer server;
    private string outcome = "";
    private Action? afterUserInfo;

    public ProfileSyncTests() => server = new FakeServer(Answer);

    private static string MyId => AccountKey.UserIdOf(Account.Key!);

    public enum Cloud
    {
        Failed,
        DownloadFailed,
        Missing,
        Mine,
        MineOtherSeed,
        Other,
    }

    public enum Local
    {
        None,
        Mine,
        Other,
    }

    public new void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(Cloud.Failed, Local.Mine, "guest")] // a network error is no proof that the server holds nothing
    [InlineData(Cloud.DownloadFailed, Local.None, "guest")]
    [InlineData(Cloud.Missing, Local.None, "play 5 new")] // what was won as a guest is kept
    [InlineData(Cloud.Missing, Local.Mine, "play 5")]
    [InlineData(Cloud.Other, Local.Mine, "play 5")]
    [InlineData(Cloud.Mine, Local.None, "play 17")]
    [InlineData(Cloud.Mine, Local.Other, "play 17")]
    [InlineData(Cloud.Mine, Local.Mine, "play 5")] // one profile: this computer's copy is the newer
    [InlineData(Cloud.MineOtherSeed, Local.Mine, "asked")]
    public void Each_pair_of_profiles_is_settled_and_only_new_records_are_uploaded_at_once(
        Cloud cloud,
        Local local,
        string expected
    )
    {
        Prepare(cloud, local);

        Assert.Equal(expected.Replace(" new", "", StringComparison.Ordinal), Sync());
        string[] created = expected.EndsWith(" new", StringComparison.Ordinal)
            ? [APIConfig.PVPData, APIConfig.UserInfo, APIConfig.UserProfile]
            : [];
        Assert.Equal(created, Uploads().Order());
    }

    [Theory]
    [InlineData(APIConfig.PVPData, null, "asked")] // a record that failed to arrive would be replaced by its default
    [InlineData(APIConfig.UserProfile, null, "asked")]
    [InlineData(APIConfig.UserData, null, "asked")]
    [InlineData(APIConfig.PVPData, "", "play 17")] // one that the server never had is skipped
    [InlineData(APIConfig.UserProfile, "", "play 17")]
    [InlineData(APIConfig.UserInfo, null, "play 17")] // the identity read before stands in for it
    public void A_restore_stops_at_a_record_that_failed_to_arrive_and_skips_one_that_never_existed(
        string node,
        string? held,
        string expected
    )
    {
        Prepare(Cloud.Mine, Local.None);
        if (node == APIConfig.UserInfo)
        {
            // The first request decides whether there is a cloud profile; only the restore's own one fails.
            var asked = 0;
            afterUserInfo = () =>
            {
                if (asked++ == 1)
                    nodes[node] = held;
            };
        }
        else
        {
            nodes[node] = held;
        }

        Assert.Equal(expected, Sync());
        Assert.Equal(expected == "asked" ? LocalLevel : CloudLevel, PrefData.UnlockLevelCampain);
    }

    public enum Damage
    {
        None,
        PairsEmptied,
        PairsZeroed,
        PairsCut,
        PairsDeleted,
        OneBadByteInTheInventory,
        IdentityRandom,
        PvpEmptied,
        UnreadableCharacterUnderItsChecksum,
        BrokenRecordUnderItsChecksum,
        HalfACharacterUnderItsChecksum,
        AmountOutOfRangeUnderItsChecksum,
    }

    // Without the checks, the damaged profile was taken as this computer's, started afresh and uploaded.
    [Theory]
    [InlineData(Damage.None, "play 5", false)]
    [InlineData(Damage.PairsEmptied, "play 17", true)]
    [InlineData(Damage.PairsZeroed, "play 17", true)]
    [InlineData(Damage.PairsCut, "play 17", true)]
    [InlineData(Damage.PairsDeleted, "play 17", true)] // the records without their pairs: a new profile took their place
    [InlineData(Damage.OneBadByteInTheInventory, "play 17", true)]
    [InlineData(Damage.IdentityRandom, "play 17", true)]
    [InlineData(Damage.PvpEmptied, "play 17", true)]
    [InlineData(Damage.UnreadableCharacterUnderItsChecksum, "play 17", true)]
    [InlineData(Damage.BrokenRecordUnderItsChecksum, "play 17", true)]
    [InlineData(Damage.HalfACharacterUnderItsChecksum, "play 17", true)]
    public void A_damaged_profile_is_set_aside_and_the_server_copy_restored_without_a_question(
        Damage damage,
        string expected,
        bool isSetAside
    )
    {
        Prepare(Cloud.Mine, Local.Mine, damage);

        Assert.Equal(expected, Sync());
        Assert.Empty(Uploads());
        Assert.False(PrefDatas.IsSalvaged);
        Assert.Equal(
            isSetAside,
            Directory.Exists(Path.Combine(Path.GetDirectoryName(LocalData.UserDataPath)!, "damaged-1"))
        );
        Assert.Equal(isSetAside, Logged.Any(entry => entry.Level == LogLevel.Error));
    }

    // Only the section's own reader knows the range of the amount, so this is found when the sections are loaded, after
    // the profile was chosen: that start sends nothing over the server's copy, and the next one takes it.
    [Fact]
    public void An_amount_past_its_range_sends_nothing_and_the_next_start_takes_the_server_copy()
    {
        Prepare(Cloud.Mine, Local.Mine, Damage.AmountOutOfRangeUnderItsChecksum);
        Assert.Equal("play 5", Sync());

        SaveLoad.Load();
        PrefDatas.Save(onlyLocal: false);
        PrefDatas.SaveToCloud();
        World.Run(1);
        Assert.True(PrefDatas.IsSalvaged);
        Assert.Empty(Uploads());

        outcome = "";
        Restart(server.Address);
        LocalProfile.Open();
        Assets.Load<SceneObject>("Fixture").Copy(new SceneObject("canvas").Add<Canvas>().Object);
        GameCenter.Instance.Login(null, null);
        World.Run(0.5f);
        server.Requests.Clear();
        Assert.Equal("play 17", Sync());
        Assert.Empty(Uploads());
    }

    // The server's copy is the last one there is: a section of it that cannot be read starts afresh, and the rest plays on.
    [Fact]
    public void A_section_of_the_server_copy_that_cannot_be_read_alone_starts_afresh()
    {
        Prepare(Cloud.Mine, Local.None);
        nodes[APIConfig.UserData] = nodes[APIConfig.UserData]!.Replace(
            "ulc=17|",
            "ulc=17|inv={\"i\":[{|",
            StringComparison.Ordinal
        );
        Assert.Equal("play 17", Sync());

        SaveLoad.Load();

        Assert.False(PrefDatas.IsSalvaged);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("'inv'"));
        Assert.Equal(0, GameResource.PlayerInventory.GetItem(ItemIds.Coin).Amount);
    }

    [Fact]
    public void A_damaged_profile_that_the_server_lacks_keeps_what_could_be_read_and_gets_new_records()
    {
        Prepare(Cloud.Missing, Local.Mine, Damage.IdentityRandom);

        Assert.Equal("play 5", Sync());
        Assert.Equal([APIConfig.PVPData, APIConfig.UserInfo, APIConfig.UserProfile], Uploads().Order());
    }

    // The server knows the account but never got its pairs: asking would only ask again, since neither choice can
    // load any, and the player could never start.
    [Fact]
    public void A_damaged_profile_whose_server_copy_has_no_pairs_keeps_what_could_be_read()
    {
        Prepare(Cloud.Mine, Local.Mine, Damage.PvpEmptied);
        nodes[APIConfig.UserData] = "";

        Assert.Equal("play 5", Sync());
        Assert.Empty(Uploads());
        Assert.Equal((MyId, LocalSeed), (PrefSaver.UserInfo.ID, PrefSaver.UserInfo.Seed));
    }

    // A guest has no copy on the server, and a profile set aside must not be sent over the server's copy.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Only_a_signed_in_player_whose_profile_is_whole_sends_it_and_the_leaderboard_row(
        bool isGuest,
        bool isSalvaged,
        bool sends
    )
    {
        Prepare(Cloud.Mine, Local.Mine);
        Assert.Equal("play 5", Sync());
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { n = "Ann" };
        server.Requests.Clear();
        (PrefDatas.IsGuest, PrefDatas.IsSalvaged) = (isGuest, isSalvaged);

        PrefDatas.SaveToCloud();
        World.Run(1);

        Assert.Equal(
            sends ? [APIConfig.PVPData, APIConfig.UserData, APIConfig.UserInfo, APIConfig.UserProfile] : [],
            Uploads().Order()
        );
        Assert.Equal(sends ? 1 : 0, server.Requests.Count(request => request.Path == ApiPaths.BoardSave));
    }

    /// <summary>
    /// What others read of the player is made again from the game as it stands at each save of a signed-in player:
    /// the account's name (here "Pilot " and the first four characters of its id) and the duel record's ship, 501.
    /// </summary>
    [Fact]
    public void A_save_writes_the_account_and_duel_records_as_the_player_stands_at_that_moment()
    {
        Prepare(Cloud.Mine, Local.Mine);
        Assert.Equal("play 5", Sync());
        PrefSaver.UserInfo = new UserInfo(MyId, "old", "", LocalSeed);
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { n = "old", fs = 0 };

        PrefDatas.Save(onlyLocal: true);

        var (info, pvp) = (UserInfo.Empty, UserPvpData.Empty);
        PrefDatas.GetUserInfoFromLocal(read => info = read);
        PrefDatas.GetUserPvpDataFromLocal(read => pvp = read);
        var name = "Pilot " + MyId[..4].ToUpperInvariant();
        Assert.Equal((MyId, name, LocalSeed), (info.ID, info.Name, info.Seed));
        Assert.Equal((name, 501), (pvp.n, pvp.FavoriteShip));
    }

    [Theory]
    [InlineData(true, CloudLevel, CloudSeed)]
    [InlineData(false, LocalLevel, LocalSeed)]
    public void The_player_chooses_between_two_profiles_of_one_account(bool restore, int level, int seed)
    {
        Prepare(Cloud.MineOtherSeed, Local.Mine);
        Assert.Equal("asked", Sync());

        var question = LoginHUD.Instance.GetFrame<AnswerPopup>();
        if (restore)
            question.OnConfirmButtonClicked();
        else
            question.OnCloseButtonClicked();
        World.Run(1);

        Assert.Equal($"play {level}", outcome);
        Assert.Equal((MyId, seed), (PrefSaver.UserInfo.ID, PrefSaver.UserInfo.Seed));
        Assert.False(LoginHUD.Instance.ContainsActiveFrame<AnswerPopup>());
    }

    /// <summary>
    /// The server holds a profile at level 17, and this computer one at level 5, whose identity file is written only
    /// when it has one.
    /// </summary>
    private void Prepare(Cloud cloud, Local local, Damage damage = Damage.None)
    {
        Content["Fixture.yaml"] = "LoginHUD: { frames: [Popups/MessagePopup, Popups/AnswerPopup] }";
        Restart(server.Address);
        PrefData.UnlockLevelCampain = CloudLevel;
        nodes[APIConfig.UserData] = PrefDatas.GetUserDataAsString();
        nodes[APIConfig.PVPData] = UserPvpData.Empty.ToStringData();
        nodes[APIConfig.UserProfile] = UserProfileData.Default().ToStringData();
        nodes[APIConfig.UserInfo] = cloud switch
        {
            Cloud.Failed => null,
            Cloud.DownloadFailed => Unreadable,
            Cloud.Missing => "",
            Cloud.Mine => new UserInfo(MyId, "cloud", "", LocalSeed).ToStringData(),
            Cloud.MineOtherSeed => new UserInfo(MyId, "cloud", "", CloudSeed).ToStringData(),
            _ => new UserInfo("someone else", "cloud", "", LocalSeed).ToStringData(),
        };

        PrefData.UnlockLevelCampain = LocalLevel;
        PrefDatas.SetString(ProfileKeys.Key.Inventory, """{"i":[{"i":1,"a":3000}]}""");
        PrefDatas.SaveUserDataToLocal();
        if (local != Local.None)
        {
            PrefSaver.UserInfo = new UserInfo(local == Local.Mine ? MyId : "someone else", "local", "", LocalSeed);
            PrefDatas.SaveUserInfoToLocal();
        }

        if (local != Local.None)
        {
            PrefDatas.SaveUserPvpDataToLocal();
            PrefDatas.SaveUserProfileDataToLocal();
        }
        Spoil(damage);

        Restart(server.Address);
        if (!LocalProfile.Open())
            KeyMigration.Run();
        Assets.Load<SceneObject>("Fixture").Copy(new SceneObject("canvas").Add<Canvas>().Object);
        GameCenter.Instance.Login(null, null);
        World.Run(0.5f);
        Assert.Equal(MyId, GameCenter.Instance.GetUserId());
        server.Requests.Clear();
    }

    private static void Spoil(Damage damage)
    {
        var pairs = File.ReadAllBytes(LocalData.UserDataPath);
        var inventory = Encoding.UTF8.GetString(pairs).IndexOf("inv={", StringComparison.Ordinal);
        switch (damage)
        {
            case Damage.PairsEmptied:
                File.WriteAllBytes(LocalData.UserDataPath, []);
                break;
            case Damage.PairsZeroed:
                File.WriteAllBytes(LocalData.UserDataPath, new byte[pairs.Length]);
                break;
            case Damage.PairsCut:
                File.WriteAllBytes(LocalData.UserDataPath, pairs[..(pairs.Length / 2)]);
                break;
            case Damage.PairsDeleted:
                File.Delete(LocalData.UserDataPath);
                break;
            case Damage.OneBadByteInTheInventory:
                pairs[inventory + 8] = 0;
                File.WriteAllBytes(LocalData.UserDataPath, pairs);
                break;
            case Damage.IdentityRandom:
                File.WriteAllBytes(
                    LocalData.UserInfoPath,
                    new Random(5).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 69)
                );
                break;
            case Damage.PvpEmptied:
                File.WriteAllBytes(LocalData.UserPvpDataPath, []);
                break;
            case Damage.UnreadableCharacterUnderItsChecksum:
                Reseal("\"a\":3000", "\"a\":3000\u0001");
                break;
            case Damage.BrokenRecordUnderItsChecksum:
                Reseal("\"a\":3000}", "\"a\":3000");
                break;
            case Damage.HalfACharacterUnderItsChecksum:
                Reseal("\"a\":3000", "\"a\":3000,\"n\":\"\\ud800\"");
                break;
            case Damage.AmountOutOfRangeUnderItsChecksum:
                Reseal("\"a\":3000", "\"a\":30000000000");
                break;
        }

        // A change that leaves the file whole: its checksum is made again.
        static void Reseal(string from, string to)
        {
            Assert.Null(ProfileText.Open(File.ReadAllText(LocalData.UserDataPath), out var pairs));
            var changed = pairs.Replace(from, to, StringComparison.Ordinal);
            Assert.NotEqual(pairs, changed);
            File.WriteAllText(LocalData.UserDataPath, ProfileText.Seal(changed));
        }
    }

    /// <summary>Runs the choice and says how it ended: as a guest, playing from a campaign level, or asking.</summary>
    private string Sync()
    {
        new ProfileSync(() => outcome = $"play {PrefData.UnlockLevelCampain}", () => outcome = "guest").Run();
        World.Run(1);
        if (outcome.Length > 0)
            return outcome;
        return LoginHUD.Instance.ContainsActiveFrame<AnswerPopup>() ? "asked" : "stopped";
    }

    private IEnumerable<string> Uploads() =>
        from request in server.Requests
        where request.Path == ApiPaths.SaveData
        select NodeOf(request.Body);

    private (int Status, string Body) Answer(FakeServer.Received request)
    {
        if (request.Path == ApiPaths.SignIn)
            return (200, $$$"""{"data":{"uid":"{{{MyId}}}"}}""");
        if (request.Path.StartsWith("/files/", StringComparison.Ordinal))
            return nodes[request.Path["/files/".Length..]] is not Unreadable and var held
                ? (200, held ?? "")
                : (500, "");
        if (request.Path != ApiPaths.RequestUrl)
            return (200, """{"data":{}}""");

        var node = NodeOf(request.Body);
        if (node == APIConfig.UserInfo)
            afterUserInfo?.Invoke();
        return nodes.GetValueOrDefault(node) switch
        {
            null => (500, ""),
            "" => (200, """{"data":{"url":""}}"""),
            _ => (200, $$$"""{"data":{"url":"/files/{{{node}}}"}}"""),
        };
    }

    private static string NodeOf(string body) => NodePattern().Match(body).Groups[1].Value;

    // Requests send a plain form, and uploads a multipart one with the node as a field of its own.
    [GeneratedRegex("""node(?:=|"\r\n(?:.+\r\n)*\r\n)(\w+)""")]
    private static partial Regex NodePattern();
}
