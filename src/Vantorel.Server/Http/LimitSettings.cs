namespace Vantorel.Server.Http;

/// <summary>How much one address or one account may ask of the server, and keep on it.</summary>
internal sealed class LimitSettings
{
    /// <summary>
    /// All requests from one address, which may be a whole household or school behind one router. An IPv6 address
    /// counts by its /64.
    /// </summary>
    public Rate Address { get; set; } = new();

    /// <summary>All requests with one account's key.</summary>
    public Rate Account { get; set; } = new();

    /// <summary>The uploads of one account: cloud copies and pictures.</summary>
    public Rate Uploads { get; set; } = new();

    /// <summary>The versions of private cloud copies that one account may keep, over all of its records.</summary>
    public int StoredVersions { get; set; }

    /// <summary>The bytes of private cloud copies that one account may keep.</summary>
    public long StoredBytes { get; set; }

    /// <summary>The versions of the records that other players read, kept apart so that a full cloud stops none.</summary>
    public int PublicVersions { get; set; }

    /// <summary>The bytes of the records that other players read.</summary>
    public long PublicBytes { get; set; }

    /// <summary>The accounts that one address may open in an hour; an account opens as it first stores anything.</summary>
    public int AccountsPerHour { get; set; }

    /// <summary>The bytes of cloud copies and pictures of all the accounts opened from one address.</summary>
    public long AddressBytes { get; set; }

    /// <summary>The bytes that the whole database may hold before it takes nothing new.</summary>
    public long DatabaseBytes { get; set; }

    /// <summary>The push connections that one account may hold open at once.</summary>
    public int PushConnections { get; set; }

    /// <summary>The proxies whose forwarded address is taken as the sender's; no other peer's is.</summary>
    public List<string> TrustedProxies { get; set; } = [];

    /// <summary>The push topics that one connection may listen to.</summary>
    public int TopicsPerConnection { get; set; }

    public sealed class Rate
    {
        /// <summary>The steady rate.</summary>
        public int PerSecond { get; set; }

        /// <summary>How many may come at once after a quiet while.</summary>
        public int Burst { get; set; }

        public bool IsValid => PerSecond > 0 && Burst >= PerSecond;
    }
}
