/*
 * Turns the layered configuration into one typed object and refuses values that the server could
 * not run with. From is the way in: it binds the sections, restores empty remote values and then
 * validates. The first rule that fails throws, and both ways of starting the server call From
 * before they build GameServices, so a bad setting stops the start before the database is opened.
 */
using Vantorel.Server.Calendar;
using Vantorel.Server.Http;
using Vantorel.Server.Rivals;
using Vantorel.Server.Rooms;

namespace Vantorel.Server.Configuration;

/// <summary>What an operator can set. The values that ship are in defaults.json.</summary>
internal sealed class ServerSettings
{
    public string Database { get; set; } = "";

    /// <summary>The base address that players use, when a proxy makes it differ from the one that requests show.</summary>
    public string PublicAddress { get; set; } = "";

    public List<string> DeveloperDevices { get; set; } = [];
    /// <summary>
    /// Configuration keys ignore case, and so does this, so that the second pass in From overwrites
    /// an entry instead of adding a twin in other letters.
    /// </summary>
    public Dictionary<string, string> RemoteValues { get; set; } = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Without any configuration EveryDays stays 0, which Validate refuses.
    /// </summary>
    public Cycle Season { get; set; } = new();
    /// <summary>
    /// The key serves to configure an event and to name it in an error; the calendar sends the
    /// schedule's Id instead.
    /// </summary>
    public Dictionary<string, EventSchedule> Events { get; set; } = [];
    public RivalSettings Rivals { get; set; } = new();
    public RoomSettings Rooms { get; set; } = new();
    public LimitSettings Limits { get; set; } = new();

    public static ServerSettings From(IConfiguration configuration)
    {
        var settings = new ServerSettings();
        configuration.Bind(settings);
        // The binder leaves out empty texts, which are remote values like any other.
        foreach (var value in configuration.GetSection(nameof(RemoteValues)).GetChildren())
            settings.RemoteValues[value.Key] = value.Value ?? "";
        // Comes last, since the rules must see the values as bound.
        settings.Validate();
        return settings;
    }

    private void Validate()
    {
        Require(Rooms.SilenceSeconds > 0, "Rooms:SilenceSeconds must be above 0");
        Require(Rooms.BetRoomSeats is > 1 and <= byte.MaxValue, "Rooms:BetRoomSeats must be 2 to 255");
        Require(
            Rooms.RequestsPerSecond > 0 && Rooms.BytesPerSecond > 0,
            "Rooms:RequestsPerSecond and BytesPerSecond must be above 0"
        );
        Require(
            new[] { Rooms.MaxSeats, Rooms.SeatsPerAddress, Rooms.ConnectionsPerAccount }.All(bound => bound > 0)
                && Rooms.JoinsPerMinute > 0
                && Rooms.AddressJoinsPerMinute > 0,
            "Rooms:MaxSeats, SeatsPerAddress, ConnectionsPerAccount, JoinsPerMinute and AddressJoinsPerMinute must be above 0"
        );
        Require(
            Limits.Address.IsValid && Limits.Account.IsValid && Limits.Uploads.IsValid,
            "each of Limits:Address, Account and Uploads needs a PerSecond above 0 and a Burst no smaller"
        );
        Require(
            Limits.StoredVersions > 0 && Limits.StoredBytes > 0 && Limits.TopicsPerConnection > 0,
            "Limits:StoredVersions, StoredBytes and TopicsPerConnection must be above 0"
        );
        Require(
            Limits.PublicVersions > 0 && Limits.PublicBytes > 0 && Limits.AccountsPerHour > 0,
            "Limits:PublicVersions, PublicBytes and AccountsPerHour must be above 0"
        );
        Require(
            Limits.AddressBytes > 0 && Limits.DatabaseBytes > 0 && Limits.PushConnections > 0,
            "Limits:AddressBytes, DatabaseBytes and PushConnections must be above 0"
        );
        Require(
            Limits.TrustedProxies.All(proxy => System.Net.IPAddress.TryParse(proxy, out _)),
            "each of Limits:TrustedProxies must be an IP address"
        );
        // Cycle.RoundOn divides by this, so 0 would throw on each request for the season's end.
        Require(Season.EveryDays > 0, "Season:EveryDays must be above 0");
        // A run must end by the time the next round starts. With EveryDays 14, Days 14 runs
        // without a gap and 15 is refused, as it would overlap. Days above 0 also keeps EveryDays
        // above 0, which the division in RoundOn needs.
        foreach (var (name, schedule) in Events)
            Require(
                schedule.Days > 0 && schedule.Days <= schedule.EveryDays,
                $"Events:{name}:Days must be 1 to EveryDays"
            );
        // Ids 1, 2 and 2 leave two distinct ones for three events, so the counts differ and the
        // start is refused.
        Require(Events.Values.DistinctBy(schedule => schedule.Id).Count() == Events.Count, "two Events have one Id");
        // The upper bound is the number of names there are for rivals; 0 is allowed.
        Require(Rivals.Count is >= 0 and <= RivalNames.Count, $"Rivals:Count must be 0 to {RivalNames.Count}");
        Require(Rivals.MinPower > 0 && Rivals.MinPower <= Rivals.MaxPower, "Rivals:MinPower must be 1 to MaxPower");
    }

    /// <summary>
    /// The rule's text ends up inside a sentence, so it has no capital or full stop of its own.
    /// </summary>
    private static void Require(bool holds, string rule)
    {
        if (!holds)
            throw new InvalidOperationException($"The server's settings are wrong: {rule}.");
    }
}
