using Microsoft.AspNetCore.SignalR;
using Vantorel.Protocol;

namespace Vantorel.Server.Push;

/// <summary>The connection over which a running game receives data messages.</summary>
internal sealed class PushHub(GameServices game, PushConnections connections) : Hub
{
    private const int MaxTopicLength = 64;

    private HashSet<string> Topics => (HashSet<string>)Context.Items[typeof(PushHub)]!;

    // Messages go to an account, never to a token, so the token gives its holder no power.
    public override Task OnConnectedAsync()
    {
        // Each connection holds memory and a share of every message to its account, so an account has so many only.
        if (!connections.TryOpen(Context.UserIdentifier!, game.Settings.Limits.PushConnections))
            throw new HubException("That account has as many push connections open as it may.");

        Context.Items[typeof(PushConnections)] = true;
        Context.Items[typeof(PushHub)] = new HashSet<string>(StringComparer.Ordinal);
        return Clients.Caller.SendAsync(PushMethods.Token, Context.ConnectionId);
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        if (Context.Items.Remove(typeof(PushConnections)))
            connections.Close(Context.UserIdentifier!);
        return Task.CompletedTask;
    }

    /// <summary>A hub calls each connection's methods one at a time, so its topics need no lock.</summary>
    [HubMethodName(PushMethods.Subscribe)]
    public Task Subscribe(string topic)
    {
        if (Topics.Count >= game.Settings.Limits.TopicsPerConnection && !Topics.Contains(Checked(topic)))
            throw new HubException("That connection listens to enough topics.");

        Topics.Add(Checked(topic));
        return Groups.AddToGroupAsync(Context.ConnectionId, topic);
    }

    [HubMethodName(PushMethods.Unsubscribe)]
    public Task Unsubscribe(string topic)
    {
        Topics.Remove(Checked(topic));
        return Groups.RemoveFromGroupAsync(Context.ConnectionId, topic);
    }

    private static string Checked(string topic) =>
        topic is { Length: > 0 and <= MaxTopicLength } ? topic : throw new HubException("That is no topic.");
}
