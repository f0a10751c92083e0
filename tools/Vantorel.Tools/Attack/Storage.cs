using System.Net;
using System.Security.Cryptography;

namespace Vantorel.Tools.Attack;

/// <summary>
/// Fresh accounts store all that each may, one after another, until the server refuses or the volume of the attack is
/// reached; then an account from elsewhere stores a little. What one source may keep is bounded when the server
/// refuses that source alone, soon enough: a ceiling that also refuses the one from elsewhere shuts every player out.
/// </summary>
public abstract class Storage : IAttack
{
    /// <summary>What one account may keep when the attack sets the limits.</summary>
    protected const int AccountQuota = 256 * 1024;

    /// <summary>What one address may keep, over all of its accounts, when the attack sets the limits.</summary>
    protected const int SourceQuota = 1024 * 1024;

    private const int MaxNodeBytes = 512 * 1024;
    private const int MaxAvatarBytes = 128 * 1024;

    public abstract string Name { get; }

    public virtual IReadOnlyDictionary<string, string> Settings =>
        new Dictionary<string, string>
        {
            ["Limits:StoredBytes"] = $"{AccountQuota}",
            ["Limits:StoredBytesPerAddress"] = $"{SourceQuota}",
            ["Limits:AccountsPerAddressPerHour"] = "100000",
        };

    /// <summary>The setting that bounds what this attack piles up, as it is asked for.</summary>
    protected virtual string Bound => $"Limits:StoredBytesPerAddress {Storage.Megabytes(SourceQuota)}";

    /// <summary>The bytes past which the server has let too much through, when the attack sets the limits.</summary>
    protected virtual long Allowed => SourceQuota + AccountQuota;

    /// <summary>Whether a picture is what each account stores, rather than cloud copies.</summary>
    protected virtual bool Avatars => false;

    /// <summary>The n-th account of the attack.</summary>
    protected abstract Account Attacker(Target target, int number);

    /// <summary>An account of another player, from a source of its own.</summary>
    protected abstract Account Bystander(Target target);

    /// <summary>What a refusal of the bystander means: a ceiling for all, or a source that could not be told apart.</summary>
    protected virtual Outcome BystanderRefused(string figure) =>
        Outcome.Through($"{figure}; another address was refused as well, so the ceiling shuts everyone out");

    public async Task<Outcome> RunAsync(Target target, CancellationToken cancel)
    {
        var volume =
            target.OwnsSettings ? 8L * Allowed
            : target.Small ? 16L << 20
            : 64L << 20;
        var (chunk, uploads) =
            Avatars ? (MaxAvatarBytes, 1)
            : target.OwnsSettings ? (AccountQuota / 2, 2)
            : (MaxNodeBytes, 2);
        var payload = Avatars ? Picture.Noise(200) : RandomNumberGenerator.GetBytes(chunk);

        var (stored, accounts) = (0L, 0);
        Reply? refused = null;
        while (stored < volume && refused is null)
        {
            var attacker = Attacker(target, accounts++);
            for (var upload = 0; upload < uploads && refused is null; upload++)
            {
                var reply = await Retry.SlowDownsAsync(() => Store(attacker, payload, upload, cancel), cancel);
                if (reply.IsOk)
                    stored += payload.Length;
                else
                    refused = reply;
            }
        }

        var figure = $"{Megabytes(stored)} stored over {accounts} fresh accounts";
        if (refused is null)
            return target.OwnsSettings
                ? Outcome.Through($"{figure}, all accepted, with {Bound} set")
                : Outcome.NotMeasurable($"{figure}, all accepted: the most that this attack sends to a given server");

        figure += $" before {refused.Status} {Reason(refused)}";
        var other = await Retry.SlowDownsAsync(() => Store(Bystander(target), payload, 0, cancel), cancel);
        if (!other.IsOk)
            return BystanderRefused(figure);
        if (target.OwnsSettings && stored > Allowed)
            return Outcome.Through($"{figure}, past {Bound}");
        return Outcome.Held($"{figure}; another address stored at once");
    }

    public static string Megabytes(long bytes) => PrivateQuota.Megabytes(bytes);

    private static string Reason(Reply reply) => reply.Body.Length > 90 ? reply.Body[..90] + "…" : reply.Body;

    private Task<Reply> Store(Account account, byte[] payload, int upload, CancellationToken cancel) =>
        Avatars
            ? account.UploadAvatarAsync(payload, cancel)
            : account.SaveAsync(upload % 2 == 0 ? "UserData" : "UserInfo", payload, cancel);
}

/// <summary>Cloud copies from fresh accounts, all at one IPv4 address.</summary>
public sealed class StorageFromOneAddress : Storage
{
    public override string Name => "storage from one address";

    protected override Account Attacker(Target target, int number) => target.NewAccount(Target.Loopback(0));

    protected override Account Bystander(Target target) => target.NewAccount(Target.Loopback(1));
}

/// <summary>The pictures of fresh accounts from one address, which take room as the cloud copies do.</summary>
public sealed class AvatarsFromOneAddress : Storage
{
    public override string Name => "avatars from one address";

    protected override bool Avatars => true;

    protected override Account Attacker(Target target, int number) => target.NewAccount(Target.Loopback(0));

    protected override Account Bystander(Target target) => target.NewAccount(Target.Loopback(1));
}

/// <summary>
/// Cloud copies from fresh accounts at the many addresses of one IPv6 network, as one household has them. Loopback
/// has only one IPv6 address, so the addresses reach the server as a trusted proxy names them.
/// </summary>
public sealed class StorageFromOneNetwork : Storage
{
    public override string Name => "storage from one IPv6 /64";

    public override IReadOnlyDictionary<string, string> Settings =>
        new Dictionary<string, string>(base.Settings) { [Proxies.Setting] = Proxies.Address.ToString() };

    protected override Account Attacker(Target target, int number) =>
        target.NewAccount(Proxies.Address, $"2001:db8:5:6::{number + 1:x}");

    protected override Account Bystander(Target target) => target.NewAccount(Proxies.Address, "2001:db8:9:9::1");

    protected override Outcome BystanderRefused(string figure) =>
        Outcome.NotMeasurable(
            $"{figure}; an address of another network, through the same proxy, was refused as well: the server "
                + $"takes no forwarded address from {Proxies.Address} ({Proxies.Setting})"
        );
}

/// <summary>Cloud copies from fresh accounts, each at an address of its own, against the ceiling of the database.</summary>
public sealed class DatabaseCeiling : Storage
{
    private const int Ceiling = 4 * 1024 * 1024;

    public override string Name => "database ceiling";

    public override IReadOnlyDictionary<string, string> Settings =>
        new Dictionary<string, string>(base.Settings)
        {
            ["Limits:DatabaseBytes"] = $"{Ceiling}",
            ["Limits:StoredBytesPerAddress"] = $"{64 * Ceiling}",
        };

    protected override string Bound => $"Limits:DatabaseBytes {Megabytes(Ceiling)}";

    protected override long Allowed => Ceiling;

    protected override Account Attacker(Target target, int number) => target.NewAccount(Target.Loopback(number));

    protected override Account Bystander(Target target) => target.NewAccount(Target.Loopback(10_000));

    /// <summary>At the ceiling everyone is refused: that is the point of it, as long as it says so.</summary>
    protected override Outcome BystanderRefused(string figure) =>
        Outcome.Held($"{figure}; another address is refused too, as it should be at the ceiling");
}

/// <summary>The proxy that the attacks which need more addresses than loopback has speak through.</summary>
public static class Proxies
{
    /// <summary>The setting that lists the proxies whose forwarded address the server takes.</summary>
    public const string Setting = "Limits:TrustedProxies:0";

    public static readonly IPAddress Address = Target.Loopback(249);
}
