using System.Text.Json.Nodes;
using Vantorel.Protocol;

namespace Vantorel.Tools.Attack;

/// <summary>
/// What a key opens. Keys guessed at random each open only a fresh, empty account, never a player's copies; a moved
/// account no longer opens with its former key; and an account that has moved cannot be moved again to another key.
/// </summary>
public sealed class SignIn : IAttack
{
    public string Name => "sign-in and moved accounts";

    public IReadOnlyDictionary<string, string> Settings => new Dictionary<string, string>();

    public async Task<Outcome> RunAsync(Target target, CancellationToken cancel)
    {
        var player = target.NewAccount(Target.Loopback(70));
        if (!(await player.SaveAsync("UserData", "{\"coins\":1}"u8.ToArray(), cancel)).IsOk)
            return Outcome.NotMeasurable("the player's copy was not stored");

        var guesses = target.Small ? 100 : 400;
        var opened = 0;
        for (var guess = 0; guess < guesses; guess++)
        {
            var stranger = target.NewAccount(Target.Loopback(71 + guess % 50));
            var reply = await Retry.SlowDownsAsync(
                () => stranger.PostAsync(ApiPaths.RequestUrl, ("uid", player.Uid), ("node", "UserData")),
                cancel
            );
            opened += reply.IsOk ? 1 : 0;
        }

        var moved = target.NewAccount(Target.Loopback(70));
        var move = await moved.PostAsync(ApiPaths.MoveAccount, ("key", player.Key));
        var formerKey = await player.PostAsync(ApiPaths.RequestUrl, ("uid", player.Uid), ("node", "UserData"));
        var again = await target.NewAccount(Target.Loopback(72)).PostAsync(ApiPaths.MoveAccount, ("key", player.Key));
        if (!move.IsOk || (string?)JsonNode.Parse(move.Body)?["data"]?["uid"] != player.Uid)
            return Outcome.NotMeasurable($"the account could not be moved: {move}");

        var figure =
            $"{opened} of {guesses} random keys read the player's copy; after its move the former key was answered "
            + $"{formerKey.Status} and a second move {again.Status}";
        return opened == 0 && formerKey.Status == 401 && again.Status == 409
            ? Outcome.Held(figure)
            : Outcome.Through(figure);
    }
}
