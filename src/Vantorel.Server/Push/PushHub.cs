using Microsoft.AspNetCore.SignalR;
using Vantorel.Protocol;

namespace Vantorel.Server.Push;

/// <summary>The connection over which a running game receives data messages.</summary>
internal sealed class PushHub : Hub
{
    private const int MaxTopicLength = 64;

    // Messages go to an account, never to a token, so the token gives its holder no power.
    public override Task OnConnectedAsync() => Clients.Caller.SendAsync(PushMethods.Token, Context.ConnectionId);

    [HubMethodName(PushMethods.Subscribe)]
    public Task Subscribe(string topic) => Groups.AddToGroupAsync(Context.ConnectionId, Checked(topic));

    [HubMethodName(PushMethods.Unsubscribe)]
    public Task Unsubscribe(string topic) => Groups.RemoveFromGroupAsync(Context.ConnectionId, Checked(topic));

    private static string Checked(string topic) =>
        topic is { Length: > 0 and <= MaxTopicLength } ? topic : throw new HubException("That is no topic.");
}
