/*
 * Runs a real server and checks who may act on an account: by key, by former key, by device, or
 * with no key at all. Players are made with chosen or fresh keys and send requests to the server's
 * address, and the answers are read as JSON or as status codes. Time moves only when a test
 * advances Calendar, which makes the device lease exact to the second. Several tests restart the
 * server midway, to show that what they rely on was stored and not just held in memory.
 */
using System.Net;

namespace Vantorel.Server.Tests;

public class AccountTests : ServerTest
{
    [Fact]
    public async Task The_user_id_is_the_start_of_the_hash_of_the_key()
    {
        var player = new Player(Server.Address, new string('0', 64));

        Assert.Equal("66687aadf862bd776c8f", (string?)(await player.DataAsync(ApiPaths.SignIn))["uid"]);
    }

    [Theory]
    [InlineData(64, 'a', true)]
    [InlineData(64, 'F', true)]
    [InlineData(63, 'a', false)]
    [InlineData(65, 'a', false)]
    [InlineData(64, 'g', false)]
    [InlineData(0, 'a', false)]
    public void Only_sixty_four_hex_digits_make_a_key(int length, char digit, bool wellFormed) =>
        Assert.Equal(wellFormed, AccountKey.IsWellFormed(new string(digit, length)));

    /// <summary>
    /// A host name is enough for https, while plain http is taken only for this machine, by number
    /// or as localhost.
    /// </summary>
    [Theory]
    [InlineData("https://game.example/", true)]
    [InlineData("http://127.0.0.1:5000/", true)]
    [InlineData("http://localhost:5000/", true)]
    [InlineData("http://game.example/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    public void A_key_travels_only_encrypted_or_within_the_machine(string address, bool mayTravel) =>
        Assert.Equal(mayTravel, AccountKey.MayTravelTo(new Uri(address)));

    [Fact]
    public async Task A_key_that_one_server_was_shown_opens_nothing_of_the_account_on_another()
    {
        var secret = AccountKey.Create();
        // One secret gives two unrelated keys, so what one server learns is of no use at the
        // other.
        var (here, there) = (
            AccountKey.For(secret, "https://here.example"),
            AccountKey.For(secret, "https://there.example")
        );
        var player = new Player(Server.Address, here);
        await player.SaveAsync("UserData", "level=40");

        // What the other server would try with the key that the game gave it.
        var impostor = new Player(Server.Address, there);
        Assert.NotEqual(player.Id, (string?)(await impostor.DataAsync(ApiPaths.SignIn))["uid"]);
        // The impostor's own key is valid here, but the form names the other player's id. Both the
        // request for an upload address and the upload itself must compare the id with the key.
        foreach (var path in new[] { ApiPaths.RequestUrl, ApiPaths.SaveData })
        {
            using var answer = await impostor.SendAsync(
                HttpMethod.Post,
                path,
                Player.Upload($"uid={player.Id}&node=UserData", "data", [1])
            );
            Assert.Equal(HttpStatusCode.Forbidden, answer.StatusCode);
        }
        Assert.Equal("level=40", await player.LoadAsync("UserData"));

        // The test server runs in this process and is therefore known by name. Another address is
        // reduced to lower-case host, port and path, without the closing slash.
        Assert.Equal(AccountKey.BuiltInServer, AccountKey.IdentityOf(Server.Address));
        Assert.Equal(
            "https://here.example:8443/game",
            AccountKey.IdentityOf(new Uri("https://HERE.example:8443/game/"))
        );
    }

    [Fact]
    public async Task An_account_from_before_keys_for_each_server_moves_once_to_its_new_key_and_keeps_its_id()
    {
        var former = NewPlayer();
        await former.SaveAsync("UserData", "level=40");
        await former.ReportAsync(points: 300);
        // The player's key is fresh and has nothing saved under it. The other player is there to
        // try the same former key later.
        var (player, other) = (new Player(Server.Address, AccountKey.Create()), NewPlayer());

        // An id under which nothing was ever saved offers no move.
        Assert.False(await MovesAsync(other, NewPlayer().Id));
        Assert.True(await MovesAsync(player, former.Id));
        // Knowing the former id is not enough to move the account: the request has to carry the
        // former key itself.
        Assert.Equal(former.Id, (string?)(await player.DataAsync(ApiPaths.MoveAccount, $"key={former.Key}"))["uid"]);

        Assert.Equal(former.Id, (string?)(await player.DataAsync(ApiPaths.SignIn))["uid"]);
        Assert.Equal("level=40", await player.LoadAsync("UserData", former.Id));
        // Once moved, the account is not offered again, even to the player who now holds it.
        Assert.False(await MovesAsync(player, former.Id));
        // The old key, wherever it went, opens nothing here any more, and moves the account nowhere else.
        using var refused = await former.SendAsync(HttpMethod.Post, ApiPaths.SignIn, Player.Form(""));
        Assert.Equal(HttpStatusCode.Unauthorized, refused.StatusCode);
        using var again = await other.SendAsync(
            HttpMethod.Post,
            ApiPaths.MoveAccount,
            Player.Form($"key={former.Key}")
        );
        // The former key is spent, so a second claim is a conflict and cannot take the account
        // from its new key.
        Assert.Equal(HttpStatusCode.Conflict, again.StatusCode);

        // The link from new key to old id has to outlive the running server, or the player would
        // come back to an empty account.
        await RestartAsync();
        Assert.Equal(former.Id, (string?)(await player.DataAsync(ApiPaths.SignIn))["uid"]);
    }

    /// <summary>
    /// Only asks, during sign-in, whether the former account can be moved. Nothing is moved until
    /// MoveAccount is called.
    /// </summary>
    private static async Task<bool> MovesAsync(Player player, string former) =>
        (bool)(await player.DataAsync(ApiPaths.SignIn, $"former={former}"))["moves"]!;

    [Fact]
    public async Task An_account_stays_with_its_device_until_that_has_been_silent_for_seven_minutes()
    {
        var player = NewPlayer();
        // Moves the clock first, then checks in as the given device. Returns the device that holds
        // the account and how many seconds ago that one was last heard from.
        async Task<(string?, long)> CheckAsync(string device, double minutesLater)
        {
            Calendar.Advance(TimeSpan.FromMinutes(minutesLater));
            var lease = await player.DataAsync(ApiPaths.PlayerCheck, $"uid={player.Id}&device={device}");
            Assert.NotEmpty((string)lease["device_name"]!);
            return ((string?)lease["device"], Calendar.GetUtcNow().ToUnixTimeSeconds() - (long)lease["online"]!);
        }

        await player.PostAsync(ApiPaths.UserRegister, $"uid={player.Id}&name=Ann&email=&device=laptop&token=t");
        // Registering from the laptop does not hold the account, so the desk gets it with its
        // first check.
        Assert.Equal(("desk", 0), await CheckAsync("desk", 0));
        Assert.Equal(("desk", 0), await CheckAsync("desk", 5));
        await RestartAsync();
        // The desk was last heard from 6.5 minutes ago, which is 390 s, so the laptop is turned
        // away. Its failed check does not renew the desk's hold, and half a minute later the full
        // seven minutes are reached and the laptop takes over.
        Assert.Equal(("desk", 390), await CheckAsync("laptop", 6.5));
        Assert.Equal(("laptop", 0), await CheckAsync("laptop", 0.5));
        Assert.Equal(("laptop", 60), await CheckAsync("desk", 1));
    }

    [Fact]
    public async Task Remote_values_and_the_developer_flag_need_no_key()
    {
        // Set before the restart, so that the server starts with this value.
        Settings["RemoteValues:Version"] = "1.7.0";
        await RestartAsync();
        var guest = new Player(Server.Address, key: null);

        var values = await guest.PostAsync(ApiPaths.RemoteConfig);
        Assert.Equal("1.7.0", (string?)values["Version"]);
        // Not set in this test, so the value comes from the server's own defaults.
        Assert.Equal("20", (string?)values["FindMatchingTotalTimeKey"]);
        Assert.Equal("", (string?)values["Command"]);
        Assert.True((bool)await guest.DataAsync(ApiPaths.UserDebug, "uid=workbench"));
        Assert.False((bool)await guest.DataAsync(ApiPaths.UserDebug, "uid=desk"));
    }
}
