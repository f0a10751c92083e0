/*
 * Runs the game's services against a GameServer that starts anew for each test, with its database
 * in the test's data folder. The server shares the test's Calendar, so a test can let time pass on
 * both sides without waiting. Restart begins the game again on the same files, MoveToAnotherDevice
 * begins it in a second folder with only the secret, and a plain HttpClient with a key of its own
 * plays an older game or a rival. Calls into the services only start work, so each is followed by
 * Settle or StepUntil before its result is read.
 */
using Vantorel.Persistence.Records;
using Vantorel.Platform;
using Vantorel.Platform.Accounts;
using Vantorel.Protocol;
using Vantorel.Server;
using Vantorel.Services.Cloud;
using Vantorel.Services.Messaging;
using Vantorel.Services.Remote;
using Vantorel.Services.Web;

namespace Vantorel.Tests.Services;

/// <summary>The game's services against the real server.</summary>
public sealed class CloudTests : ServicesTest, IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before each test, so no test sees the null.
    /// </summary>
    private GameServer server = null!;

    private static GameCenter Center => GameCenter.Instance;

    public async Task InitializeAsync()
    {
        await StartServerAsync();
        Restart(server.Address);
    }

    /// <summary>
    /// Also used in the middle of a test to start a second server on the same database file. The
    /// old one must be disposed first.
    /// </summary>
    private async Task StartServerAsync() =>
        server = await GameServer.StartAsync(
            new()
            {
                DatabasePath = Path.Combine(DataFolder, "server.db"),
                Clock = Calendar,
                DeveloperDevices = [Device.Id],
                RemoteValues = new Dictionary<string, string> { ["Greeting"] = "hello", ["Ratio"] = "2.5" },
            }
        );

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public void A_second_device_with_the_key_restores_the_profile_and_hears_of_the_first()
    {
        Assert.Equal(["in"], SignIn());
        var (id, firstDevice) = (Center.GetUserId(), Device.Id);
        // Signing in makes this device the holder, which the later checks compare against.
        Assert.Equal(firstDevice, Holder());
        PrefSaver.UserInfo = UserInfo.Default();
        PrefData.UnlockLevelCampain = 17;
        PrefDatas.SaveToCloud();
        Settle();

        MoveToAnotherDevice();
        Assert.Equal(["in"], SignIn());
        // The new folder has no profile, so the values checked below can only have come from the
        // cloud.
        PrefDatas.LoadUserDataFromCloud();
        PrefDatas.LoadUserInfoFromCloud();
        Settle();

        Assert.Equal((id, id, 17), (Center.GetUserId(), PrefSaver.UserInfo.ID, PrefData.UnlockLevelCampain));
        // The second device has signed in, but the first one's hold is still fresh. Only after
        // eight minutes on the server's clock does the second one take over.
        Assert.Equal(firstDevice, Holder());
        Calendar.Advance(TimeSpan.FromMinutes(8));
        Assert.Equal(Device.Id, Holder());
        // Guards the checks above: with equal device ids they would pass without proving anything.
        Assert.NotEqual(firstDevice, Device.Id);
    }

    /// <summary>The secret is the account: a damaged one is never traded for a new one, which would lose the cloud copy.</summary>
    [Theory]
    [InlineData("cut short")]
    [InlineData("huge")]
    public void A_damaged_secret_is_mended_from_its_copy_and_without_one_the_game_plays_offline(string damage)
    {
        Assert.Equal(["in"], SignIn());
        var (file, copy, id) = (Device.PathOf(Account.KeyFile), Device.PathOf(Account.KeyCopyFile), Center.GetUserId());
        var secret = File.ReadAllText(file);
        // The huge variant writes 3 << 20 characters, which is 3145728, so a reader that limits
        // the size has to treat the file as damaged as well.
        void Spoil(string path) => File.WriteAllText(path, damage == "huge" ? new string('7', 3 << 20) : damage);

        // Only the secret is spoiled, and its copy still holds the same text. The account id must
        // therefore come out unchanged and both files whole.
        Spoil(file);
        Restart(server.Address);
        Assert.Equal(["in"], SignIn());
        Assert.Equal((id, secret, secret), (Center.GetUserId(), File.ReadAllText(file), File.ReadAllText(copy)));
        // File modes exist only on Unix, and reading one on Windows throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        // The damaged file is set aside in full, so its length must match what was written.
        Assert.Equal(new FileInfo(file + ".damaged-1").Length, damage == "huge" ? 3 << 20 : damage.Length);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("is damaged"));

        Spoil(file);
        Spoil(copy);
        // The second start finds no secret file at all, since the first has moved the damaged one
        // away. It still must not take that for a new profile and create a key.
        for (var start = 0; start < 2; start++)
        {
            Restart(server.Address);
            Assert.Equal(["failed"], SignIn());
            Assert.Null(Account.Key);
            Assert.False(File.Exists(file));
        }
        Assert.Equal(2, CountLogged("has no whole copy, so the game plays offline"));
    }

    /// <summary>A profile of a game from before keys for each server, whose account holds a copy here.</summary>
    private async Task<HttpClient> FormerAccountAsync(string former)
    {
        File.WriteAllText(Device.PathOf(Account.FormerKeyFile), former);
        // Plays the older game, which signed its requests with the former key directly. The caller
        // owns the returned client and has to dispose it.
        var before = new HttpClient { BaseAddress = server.Address };
        before.DefaultRequestHeaders.Authorization = new(AccountKey.Scheme, former);
        // Saves a recognisable value under the former id, so a test can tell whether the cloud
        // copy followed the account.
        using var copy = new MultipartFormDataContent
        {
            { new StringContent(AccountKey.UserIdOf(former)), "uid" },
            { new StringContent(APIConfig.UserData), "node" },
            { new ByteArrayContent("level=40"u8.ToArray()), "data", APIConfig.UserData },
        };
        (await before.PostAsync(ApiPaths.SaveData, copy)).EnsureSuccessStatusCode();
        return before;
    }

    [Fact]
    public async Task A_profile_from_before_keys_for_each_server_keeps_its_account_and_its_cloud_copy()
    {
        var former = AccountKey.Create();
        using var before = await FormerAccountAsync(former);

        Assert.Equal(["in"], SignIn());
        // The game signs in with a new key yet keeps the id that was derived from the former one.
        Assert.Equal(AccountKey.UserIdOf(former), Center.GetUserId());
        byte[]? restored = null;
        Center.LoadData(bytes => restored = bytes, null, APIConfig.UserData);
        Settle();
        Assert.Equal("level=40"u8.ToArray(), restored);
        // After the move the former key must open nothing on this server.
        Assert.Equal(
            System.Net.HttpStatusCode.Unauthorized,
            (await before.PostAsync(ApiPaths.SignIn, null)).StatusCode
        );

        // The next start has nothing left to move, so the log line is still expected only once.
        Restart(server.Address);
        Assert.Equal(["in"], SignIn());
        Assert.Equal(AccountKey.UserIdOf(former), Center.GetUserId());
        Assert.Equal(1, CountLogged("Moving this profile's account"));
    }

    [Fact]
    public void A_disk_that_refuses_the_copy_of_the_secret_still_signs_in_with_the_secret()
    {
        Assert.Equal(["in"], SignIn());
        var (copy, id) = (Device.PathOf(Account.KeyCopyFile), Center.GetUserId());
        File.Delete(copy);
        // A directory with the name of the temporary file keeps the copy from being written, which
        // is how the test imitates a refusing disk.
        Directory.CreateDirectory(copy + ".tmp");
        // The copy is missing by now, so this start tries to write it again and runs into the
        // blocked path.
        Restart(server.Address);

        Assert.Equal(["in"], SignIn());
        Assert.Equal(id, Center.GetUserId());
        Assert.Equal(1, CountLogged($"{copy} could not be written"));
    }

    [Fact]
    public void A_damaged_former_key_is_set_aside_unread_and_the_sign_in_goes_on_without_it()
    {
        var file = Device.PathOf(Account.FormerKeyFile);
        // Too large to be a key, so the game must set it aside and not send any of it.
        File.WriteAllText(file, new string('f', 3 << 20));

        Assert.Equal(["in"], SignIn());
        // With no usable former key, the id is the one that belongs to the new key.
        Assert.Equal(AccountKey.UserIdOf(Account.Key!), Center.GetUserId());
        Assert.False(File.Exists(file));
        Assert.Equal(3 << 20, new FileInfo(file + ".damaged-1").Length);
        Assert.Equal(1, CountLogged($"The former account key in {file} is damaged"));
    }

    /// <summary>
    /// The rebuilt database has forgotten the move. The game moves the account again, so that it keeps its id and
    /// the former key opens nothing here, and only then sends what it holds.
    /// </summary>
    [Fact]
    public async Task An_account_that_moved_keeps_its_id_when_the_server_rebuilds_a_damaged_database()
    {
        var former = AccountKey.Create();
        (await FormerAccountAsync(former)).Dispose();
        Assert.Equal(["in"], SignIn());
        // The server has to let go of the database before the file is overwritten.
        await server.DisposeAsync();
        var database = Path.Combine(DataFolder, "server.db");
        // Zeros of the same length leave a file that is there but is no database, so the server
        // must set it aside and build a new one.
        File.WriteAllBytes(database, new byte[new FileInfo(database).Length]);
        await StartServerAsync();
        Restart(server.Address);

        Assert.Equal(["in"], SignIn());
        Assert.Equal(AccountKey.UserIdOf(former), Center.GetUserId());
        // One move for the first database and one for the rebuilt one. The game must therefore
        // keep what it needs for a second move.
        Assert.Equal(2, CountLogged("Moving this profile's account"));
        Assert.True(File.Exists(database + ".damaged-1"));
        using var after = new HttpClient { BaseAddress = server.Address };
        after.DefaultRequestHeaders.Authorization = new(AccountKey.Scheme, former);
        Assert.Equal(System.Net.HttpStatusCode.Unauthorized, (await after.PostAsync(ApiPaths.SignIn, null)).StatusCode);
    }

    [Fact]
    public void A_node_that_was_never_saved_is_told_apart_from_a_refused_request()
    {
        SignIn();
        List<string> heard = [];
        // Settles after every load, so the three outcomes are heard in the order of the calls.
        void Load(string id, Action? onMissing)
        {
            Center.LoadData(id, _ => heard.Add("bytes"), () => heard.Add("failed"), APIConfig.UserData, onMissing);
            Settle();
        }

        // The same missing node is reported as missing when the caller passes a callback for it,
        // and as a failure when not. Another account's id is refused, and that must count as a
        // failure even with the callback.
        Load(Center.GetUserId(), () => heard.Add("missing"));
        Load(Center.GetUserId(), onMissing: null);
        Load(AccountKey.UserIdOf(AccountKey.Create()), () => heard.Add("missing"));

        Assert.Equal(["missing", "failed", "failed"], heard);
    }

    [Fact]
    public void A_leaderboard_row_is_found_again_unless_it_has_no_name()
    {
        SignIn();
        // The rank points of 90000 lie inside the range of 80000 and above that is read back.
        var row = new UserPvpData("", Center.GetUserId(), 90_000, 0, 7, UserPvpData.Info.Default());
        string? board = null;
        string? ranks = null;
        void SaveAndRead()
        {
            Center.SaveLeaderboardData(row);
            // The row has to be stored before the reads are sent, or they could overtake it.
            Settle();
            Center.LoadDataLocalRankRange(answer => board = answer, 80_000, int.MaxValue);
            // The unknown id must not take up a place in the answer: the row is expected at index
            // 0.
            Center.LoadRankByUids(answer => ranks = answer, ["nobody", row.uid]);
            Settle();
        }

        SaveAndRead();
        Assert.Empty(LenientJson.Parse(board)["data"].Items);

        // The ampersand would split a form field if the name were sent without encoding.
        row.SetUserName("Ace & Co");
        SaveAndRead();
        Assert.Equal(row, UserPvpData.FromLeaderboardData(LenientJson.Parse(board)["data"][0]));
        Assert.Equal(1, LenientJson.Parse(ranks)["data"][0]["rank"].AsInt);
    }

    [Fact]
    public void An_uploaded_picture_comes_back_resized_and_is_then_cached()
    {
        SignIn();
        Center.UploadTexture();
        Settle();

        List<Sprite> pictures = [];
        Center.LoadUserAvatar(pictures.Add, Center.GetUserId());
        Settle();
        // No Settle follows, so the second picture can only be there if the cache answers within
        // the call.
        Center.LoadUserAvatar(pictures.Add, Center.GetUserId());

        Assert.Equal(0, CountLogged("Error on send request"));
        Assert.Equal(new Vector2(128), pictures[0].Size);
        Assert.Same(pictures[0], pictures[1]);
    }

    [Fact]
    public void The_server_is_asked_once_whether_this_is_a_developers_device()
    {
        Logs.Initialize();
        Settle();
        Assert.True(Logs.IsEnable());

        // Stores the server's answer, so the next start can use it.
        StoredPreferences.Save();
        // Starts without a server address. The answer must come from the stored preferences,
        // within the Initialize call itself.
        Restart();
        var answered = false;
        Logs.Initialize(() => answered = true);
        Assert.True(answered && Logs.IsEnable());
    }

    [Fact]
    public void Remote_values_replace_the_defaults_when_the_fetch_ends()
    {
        RemoteConfig.AddDefault("Greeting", "first");
        // The first default for a name stays, so this second one has no effect.
        RemoteConfig.AddDefault("Greeting", "second");
        RemoteConfig.AddDefault("Seconds", 20f);
        List<string> heard = [];
        // The callbacks are held back until the fetch has ended, while the direct getters below
        // answer at once from the defaults.
        RemoteConfig.GetStringAsync("Greeting", heard.Add);
        RemoteConfig.GetStringAsync("Unknown", heard.Add);
        Assert.Equal(("first", 0), (RemoteConfig.GetString("Greeting"), RemoteConfig.GetLong("Seconds")));
        Assert.Empty(heard);

        Settle();
        RemoteConfig.GetStringAsync("Seconds", heard.Add);
        // The server's value wins over the default, an unknown name gives an empty text, and
        // "Seconds", which the server does not have, keeps its default.
        Assert.Equal(["hello", "", "20"], heard);
        // "2.5" is no whole number, so reading it as a long gives 0 and not a truncated 2.
        Assert.Equal((2.5, 0), (RemoteConfig.GetDouble("Ratio"), RemoteConfig.GetLong("Ratio")));

        // A default that is added after the fetch is not seen until SetDefault applies it.
        RemoteConfig.AddDefault("Late", true);
        Assert.False(RemoteConfig.GetBool("Late"));
        RemoteConfig.SetDefault();
        Assert.True(RemoteConfig.GetBool("Late"));
    }

    [Fact]
    public async Task The_push_token_is_registered_but_never_logged_and_a_pairing_is_pushed()
    {
        SignIn();
        // With debug output on, the requests show up in the log, which is where a token or key
        // could leak.
        Logs.SetDebugEnable(true);
        string? token = null;
        string? partner = null;
        // The handlers are attached before Preload, so neither the token nor a message can arrive
        // unheard.
        CloudMessaging.Instance.OnTokenReceived += received => token = received;
        CloudMessaging.Instance.OnMessageReceived += data => partner = data["uid"];
        var registration = WebForm.Create("uid", Center.GetUserId()).Set("name", Center.GetUserName());
        CloudMessaging.Instance.Preload(new(ApiPaths.UserRegister, registration, "news"));
        // The server can push only to a token it knows, so the pairing must wait for the
        // registration.
        StepUntil(() => CountLogged($"Success on send request to url='{ApiPaths.UserRegister}'") == 1);

        WebRequest.Send(ApiPaths.PlayerRequest, Seeking(Center.GetUserId()));
        // This topic is too long and has to be refused. The two counts at the end tell it apart
        // from "news", which is accepted.
        SdkFirebaseMessaging.Instance.Subcribe(new string('x', 100));
        Settle();
        var rivalKey = AccountKey.Create();
        using var rival = new HttpClient { BaseAddress = server.Address };
        // The rival is no second game, just a client with its own key, so the push can be checked
        // from one side.
        rival.DefaultRequestHeaders.Authorization = new(AccountKey.Scheme, rivalKey);
        var form = Seeking(AccountKey.UserIdOf(rivalKey)).BuildDictionary();
        await rival.PostAsync(ApiPaths.PlayerRequest, new FormUrlEncodedContent(form));
        // The push comes over a real connection at its own time, so the test steps until it is
        // there.
        StepUntil(() => partner is not null);

        Assert.Equal(AccountKey.UserIdOf(rivalKey), partner);
        // The token appears once in its masked form, and neither it nor the account key appears in
        // clear text anywhere.
        Assert.Equal((1, 0, 0), (CountLogged("token:***"), CountLogged(token!), CountLogged(Account.Key!)));
        Assert.Equal((1, 1), (CountLogged("Firebase Messaging Subcribed"), CountLogged("Not Subcribed to topic=xxx")));

        // Both players send the same status and bet and differ only in their id, so that the
        // server pairs them.
        static WebForm Seeking(string id) => WebForm.Create("uid", id).Set("status", 1).Set("bet", "small");
    }

    private static string? Holder()
    {
        string? device = null;
        // Asks the server which device it takes to be online. Without an answer the result stays
        // null.
        Center.GetOnlineStatus(status => device = status.Device, null);
        Settle();
        return device;
    }

    private void MoveToAnotherDevice()
    {
        // Lies inside the data folder of the test but starts out empty.
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder, "second")).FullName;
        // The path of the secret is read before Prepare switches to the new folder. Only this file
        // is taken along, so the second device has the account but no saved profile.
        File.Copy(Device.PathOf(Account.KeyFile), Path.Combine(folder, Account.KeyFile));
        GameHost.Prepare(World.Options, folder, Task.FromResult(server.Address));
    }
}
