namespace Vantorel.Server.Tests;

public class AccountTests : ServerTest
{
    [Fact]
    public async Task The_user_id_is_the_start_of_the_hash_of_the_key()
    {
        var player = new Player(Server.Address, new string('0', 64));

        Assert.Equal("66687aadf862bd776c8f", (string?)(await player.DataAsync(ApiPaths.SignIn))["uid"]);
    }

    [Fact]
    public async Task An_account_stays_with_its_device_until_that_has_been_silent_for_seven_minutes()
    {
        var player = NewPlayer();
        async Task<(string?, long)> CheckAsync(string device, double minutesLater)
        {
            Calendar.Advance(TimeSpan.FromMinutes(minutesLater));
            var lease = await player.DataAsync(ApiPaths.PlayerCheck, $"uid={player.Id}&device={device}");
            Assert.NotEmpty((string)lease["device_name"]!);
            return ((string?)lease["device"], Calendar.GetUtcNow().ToUnixTimeSeconds() - (long)lease["online"]!);
        }

        await player.PostAsync(ApiPaths.UserRegister, $"uid={player.Id}&name=Ann&email=&device=laptop&token=t");
        Assert.Equal(("desk", 0), await CheckAsync("desk", 0));
        Assert.Equal(("desk", 0), await CheckAsync("desk", 5));
        await RestartAsync();
        Assert.Equal(("desk", 390), await CheckAsync("laptop", 6.5));
        Assert.Equal(("laptop", 0), await CheckAsync("laptop", 0.5));
        Assert.Equal(("laptop", 60), await CheckAsync("desk", 1));
    }

    [Fact]
    public async Task Remote_values_and_the_developer_flag_need_no_key()
    {
        Settings["RemoteValues:Version"] = "1.7.0";
        await RestartAsync();
        var guest = new Player(Server.Address, key: null);

        var values = await guest.PostAsync(ApiPaths.RemoteConfig);
        Assert.Equal("1.7.0", (string?)values["Version"]);
        Assert.Equal("20", (string?)values["FindMatchingTotalTimeKey"]);
        Assert.Equal("", (string?)values["Command"]);
        Assert.True((bool)await guest.DataAsync(ApiPaths.UserDebug, "uid=workbench"));
        Assert.False((bool)await guest.DataAsync(ApiPaths.UserDebug, "uid=desk"));
    }
}
