namespace Vantorel.Server.Http;

/// <summary>How much one address or one account may ask of the server, and keep on it.</summary>
internal sealed class LimitSettings
{
    /// <summary>All requests from one address, which may be a whole household or school behind one router.</summary>
    public Rate Address { get; set; } = new();

    /// <summary>All requests with one account's key.</summary>
    public Rate Account { get; set; } = new();

    /// <summary>The uploads of one account: cloud copies and pictures.</summary>
    public Rate Uploads { get; set; } = new();

    /// <summary>The versions of cloud copies that one account may keep, over all of its records.</summary>
    public int StoredVersions { get; set; }

    /// <summary>The bytes of cloud copies that one account may keep.</summary>
    public long StoredBytes { get; set; }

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
