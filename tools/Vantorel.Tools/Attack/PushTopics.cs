using Vantorel.Protocol;

namespace Vantorel.Tools.Attack;

/// <summary>
/// A stranger listens to topics named after a player, and to the names that a server might send to all; then that
/// player is paired, which the server tells the player by a push message. Only the player may hear it.
/// </summary>
public sealed class PushTopics : IAttack
{
    public string Name => "push topics";

    public IReadOnlyDictionary<string, string> Settings => new Dictionary<string, string>();

    public async Task<Outcome> RunAsync(Target target, CancellationToken cancel)
    {
        var (player, partner, stranger) = (
            target.NewAccount(Target.Loopback(90)),
            target.NewAccount(Target.Loopback(91)),
            target.NewAccount(Target.Loopback(92))
        );
        HubLink?[] links =
        [
            await HubLink.ConnectAsync(target, player, ApiPaths.PushHub, cancel),
            await HubLink.ConnectAsync(target, stranger, ApiPaths.PushHub, cancel),
        ];
        try
        {
            if (links is not [{ } ear, { } eavesdropper])
                return Outcome.NotMeasurable("the two could not listen");

            string[] topics = [player.Uid, "all", "global", "match", "uid", "*"];
            var subscribed = 0;
            foreach (var topic in topics)
            {
                try
                {
                    await eavesdropper.InvokeAsync(PushMethods.Subscribe, topic);
                    subscribed++;
                }
                catch (Exception refused) when (refused is not OperationCanceledException)
                {
                    // A refused topic is one that the stranger cannot listen to.
                }
            }

            const string Bet = "topic-bet";
            await partner.PostAsync(ApiPaths.PlayerRequest, ("uid", partner.Uid), ("status", "1"), ("bet", Bet));
            await player.PostAsync(ApiPaths.PlayerRequest, ("uid", player.Uid), ("status", "1"), ("bet", Bet));
            var told = await Until(() => ear.Heard.Any(each => each.Method == PushMethods.Message), cancel);
            if (!told)
                return Outcome.NotMeasurable("the player was never told of the pairing");

            await Task.Delay(300, cancel);
            var overheard = eavesdropper.Heard.Count(each => each.Method == PushMethods.Message);
            var figure =
                $"a stranger listening to {subscribed} of {topics.Length} topics named after the player or all "
                + $"overheard {overheard} push messages";
            return overheard == 0 ? Outcome.Held(figure) : Outcome.Through(figure);
        }
        finally
        {
            await Rooms.DisposeAllAsync(links);
        }
    }

    private static async Task<bool> Until(Func<bool> condition, CancellationToken cancel)
    {
        for (var tries = 0; tries < 300; tries++)
        {
            if (condition())
                return true;
            await Task.Delay(10, cancel);
        }

        return false;
    }
}
