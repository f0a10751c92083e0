using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Configuration.Json;
using Vantorel.Server.Configuration;

namespace Vantorel.Server.Tests;

/// <summary>
/// A server that nobody configures runs with the values that its page promises an operator, and the calendar that it
/// tells players. The expected values are those of docs/server.md, written out in the units that the settings take.
/// </summary>
public class ShippedSettingsTests
{
    private static readonly IConfiguration shipped = new ConfigurationBuilder()
        .Add(
            new JsonStreamConfigurationSource
            {
                Stream = typeof(GameServer).Assembly.GetManifestResourceStream("defaults.json")!,
            }
        )
        .Build();

    [Theory]
    [InlineData("Limits:Address:PerSecond", "200")]
    [InlineData("Limits:Address:Burst", "600")]
    [InlineData("Limits:Account:PerSecond", "50")]
    [InlineData("Limits:Account:Burst", "300")]
    [InlineData("Limits:Uploads:PerSecond", "1")]
    [InlineData("Limits:Uploads:Burst", "20")]
    [InlineData("Limits:StoredVersions", "160")]
    [InlineData("Limits:StoredBytes", "8388608")] // 8 MB
    [InlineData("Limits:PublicVersions", "80")]
    [InlineData("Limits:PublicBytes", "2097152")] // 2 MB
    [InlineData("Limits:AccountsPerHour", "20")]
    [InlineData("Limits:AddressBytes", "134217728")] // 128 MB
    [InlineData("Limits:DatabaseBytes", "8589934592")] // 8 GB
    [InlineData("Limits:TopicsPerConnection", "16")]
    [InlineData("Limits:PushConnections", "4")]
    [InlineData("Limits:PushConnectionsPerAddress", "64")]
    [InlineData("Limits:WaitingPerAddress", "4")]
    [InlineData("Rooms:SilenceSeconds", "10")]
    [InlineData("Rooms:BetRoomSeats", "200")]
    [InlineData("Rooms:RequestsPerSecond", "200")]
    [InlineData("Rooms:BytesPerSecond", "65536")] // 64 KB
    [InlineData("Rooms:MaxSeats", "20000")]
    [InlineData("Rooms:SeatsPerAddress", "16")]
    [InlineData("Rooms:ConnectionsPerAccount", "2")]
    [InlineData("Rooms:JoinsPerMinute", "30")]
    [InlineData("Rooms:AddressJoinsPerMinute", "240")]
    public void The_limits_that_ship_are_those_an_operator_is_told(string key, string value) =>
        Assert.Equal(value, shipped[key]);

    // Day 0 is Monday 1 January 2024 and a round is 28 days, so an event of days a to b first starts on day a and
    // lasts b - a + 1 days; the weekend one starts on the first Saturday and comes back every 7 days.
    [Theory]
    [InlineData("OrvexConquer", 1, "2024-01-01", 14, 28)] // days 0-13
    [InlineData("ZoverUzed", 2, "2024-01-11", 10, 28)] // 10-19
    [InlineData("DozezedOrezi", 3, "2024-01-15", 14, 28)] // 14-27
    [InlineData("CumulativePayment", 4, "2024-01-01", 14, 28)] // 0-13
    [InlineData("LimitedCumulativePayment", 5, "2024-01-18", 7, 28)] // 17-23
    [InlineData("BonusPurchase", 6, "2024-01-25", 4, 28)] // 24-27
    [InlineData("DoubleOnlineReward", 7, "2024-01-06", 2, 7)] // every weekend
    [InlineData("ShopHoliday", 8, "2024-01-22", 7, 28)] // 21-27
    [InlineData("LuckyHive", 9, "2024-01-04", 7, 14)] // 3-9 and 17-23
    public void The_calendar_that_ships_is_the_one_players_are_told(
        string name,
        int id,
        string firstDay,
        int days,
        int everyDays
    )
    {
        var events = ServerSettings.From(shipped).Events;
        Assert.Equal(
            (id, DateOnly.Parse(firstDay, System.Globalization.CultureInfo.InvariantCulture), days, everyDays),
            (events[name].Id, events[name].FirstDay, events[name].Days, events[name].EveryDays)
        );
        Assert.Equal(("2024-01-01", "28"), (shipped["Season:FirstDay"], shipped["Season:EveryDays"]));
    }
}
