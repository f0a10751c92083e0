using Vantorel.Frontend.Checks;
using Vantorel.Platform;
using Key = Vantorel.Persistence.ProfileKeys.Key;

namespace Vantorel.Tests.Persistence;

public class VersionUpgradeTests : GameTest
{
    // VIP players lost their adverts in 1.6.2, and the game runs a later version.
    [Theory]
    [InlineData(null, 100_000, true)] // a fresh profile counts as 1.0
    [InlineData(null, 0, false)] // without VIP points it changes nothing
    [InlineData("1.5.9", 100_000, true)]
    [InlineData("1.6", 100_000, true)] // the missing third part counts as 0
    [InlineData("1.6.2", 100_000, false)]
    [InlineData("running", 100_000, false)]
    [InlineData("major", 100_000, false)] // as far as its own parts go it is the running one, so no update, though below 1.6.2
    public void Adverts_go_for_vip_players_once_on_an_update_from_before_1_6_2(
        string? stored,
        int vipPoints,
        bool removesAdverts
    )
    {
        Assert.True(GameVersionCheck.ComparerVersion(Device.Version, "1.6.2") > 0);
        if (stored is not null)
            PrefDatas.SetString(
                Key.GameVersion,
                stored switch
                {
                    "running" => Device.Version,
                    "major" => Device.Version.Split('.')[0],
                    _ => stored,
                }
            );
        PrefDatas.SetString(Key.Vip, $$"""{"p":{{vipPoints}}}""");

        SaveLoad.Load();

        Assert.Equal(removesAdverts, PrefDatas.GetBool(Key.Removeads));
        Assert.Equal(Device.Version, PrefDatas.GetString(Key.GameVersion));
    }
}
