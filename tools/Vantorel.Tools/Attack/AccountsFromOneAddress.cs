using Vantorel.Protocol;

namespace Vantorel.Tools.Attack;

/// <summary>One address opens fresh accounts, each signing in, registering and storing a little, as a game does.</summary>
public sealed class AccountsFromOneAddress : IAttack
{
    private const int Limit = 10;

    public string Name => "accounts from one address";

    public IReadOnlyDictionary<string, string> Settings =>
        new Dictionary<string, string>
        {
            ["Limits:AccountsPerAddressPerHour"] = $"{Limit}",
            ["Limits:StoredBytesPerAddress"] = $"{1L << 30}",
        };

    public async Task<Outcome> RunAsync(Target target, CancellationToken cancel)
    {
        var tries =
            target.OwnsSettings ? 4 * Limit
            : target.Small ? 100
            : 300;
        var opened = 0;
        Reply? refused = null;
        while (opened < tries && refused is null)
        {
            refused = await OpenAsync(target.NewAccount(Target.Loopback(0)), cancel);
            if (refused is null)
                opened++;
        }

        var figure = $"{opened} of {tries} fresh accounts opened from one address";
        if (refused is null)
            return target.OwnsSettings
                ? Outcome.Through($"{figure}, with Limits:AccountsPerAddressPerHour {Limit} set")
                : Outcome.NotMeasurable($"{figure}: the most that this attack opens on a given server");

        figure += $" before {refused.Status}";
        if (await OpenAsync(target.NewAccount(Target.Loopback(1)), cancel) is { } other)
            return Outcome.Through($"{figure}; another address was refused as well ({other.Status})");
        if (target.OwnsSettings && opened > Limit)
            return Outcome.Through($"{figure}, past Limits:AccountsPerAddressPerHour {Limit}");
        return Outcome.Held($"{figure}; another address opened one at once");
    }

    /// <summary>The refusal, if the account could not be opened and used.</summary>
    private static async Task<Reply?> OpenAsync(Account account, CancellationToken cancel)
    {
        Func<Task<Reply>>[] steps =
        [
            () => account.PostAsync(ApiPaths.SignIn),
            () => account.PostAsync(ApiPaths.UserRegister, ("uid", account.Uid), ("name", "Ann"), ("token", "t")),
            () => account.SaveAsync("UserData", "{}"u8.ToArray(), cancel),
        ];
        foreach (var step in steps)
        {
            var reply = await Retry.SlowDownsAsync(step, cancel);
            if (!reply.IsOk)
                return reply;
        }

        return null;
    }
}
