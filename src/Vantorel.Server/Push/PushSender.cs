using Microsoft.AspNetCore.SignalR;
using Vantorel.Protocol;

namespace Vantorel.Server.Push;

/// <summary>Sends data messages to an account's running games, without waiting for one that is slow to read.</summary>
internal sealed class PushSender(IServiceProvider services)
{
    private readonly IHubContext<PushHub> hub = services.GetRequiredService<IHubContext<PushHub>>();

    public void Send(string uid, Dictionary<string, string> data) =>
        _ = hub.Clients.User(uid).SendAsync(PushMethods.Message, data);
}
