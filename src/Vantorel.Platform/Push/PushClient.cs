using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR.Client;
using Vantorel.Protocol;

namespace Vantorel.Platform.Push;

/// <summary>Keeps a connection to the game server over which data messages arrive, and makes it again when it is lost.</summary>
public sealed class PushClient(Uri server, string key) : IDisposable
{
    private static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan SlowestRetry = TimeSpan.FromMinutes(1);

    private readonly ConcurrentQueue<Action> arrivals = new();
    private readonly ConcurrentDictionary<string, bool> topics = new();
    private readonly CancellationTokenSource disposal = new();
    private volatile TaskCompletionSource<HubConnection> connected = NewWait();
    private bool started;

    /// <summary>Raised by <see cref="Pump"/> for each connection made, each of which has a token of its own.</summary>
    public event Action<string>? TokenReceived;

    /// <summary>Raised by <see cref="Pump"/>, in the order of arrival.</summary>
    public event Action<Dictionary<string, string>>? MessageReceived;

    public void Start()
    {
        if (!Interlocked.Exchange(ref started, true))
            _ = Task.Run(StayConnectedAsync);
    }

    /// <summary>Raises the events of what has arrived. Call it once a frame.</summary>
    public void Pump()
    {
        while (!disposal.IsCancellationRequested && arrivals.TryDequeue(out var raise))
            raise();
    }

    /// <summary>The task fails if the server refuses the topic or cannot be reached in time.</summary>
    public async Task Subscribe(string topic)
    {
        await CallAsync(PushMethods.Subscribe, topic).ConfigureAwait(false);
        topics[topic] = true;
    }

    /// <inheritdoc cref="Subscribe"/>
    public async Task Unsubscribe(string topic)
    {
        await CallAsync(PushMethods.Unsubscribe, topic).ConfigureAwait(false);
        topics.TryRemove(topic, out _);
    }

    public void Dispose() => disposal.Cancel();

    private static TaskCompletionSource<HubConnection> NewWait() =>
        new(TaskCreationOptions.RunContinuationsAsynchronously);

    private async Task CallAsync(string method, string topic)
    {
        var hub = await connected.Task.WaitAsync(HubConnections.Patience, disposal.Token).ConfigureAwait(false);
        await hub.InvokeAsync(method, topic, disposal.Token).ConfigureAwait(false);
    }

    private async Task StayConnectedAsync()
    {
        var pause = FirstRetry;
        while (!disposal.IsCancellationRequested)
        {
            try
            {
                await ListenAsync();
                pause = FirstRetry;
            }
            catch (Exception error)
            {
                // Opponents are also polled for, so one line is all that an outage is worth.
                if (pause == FirstRetry)
                    arrivals.Enqueue(() => Log.Warning($"Push messages are not available: {error.Message}"));
                pause = pause * 2 < SlowestRetry ? pause * 2 : SlowestRetry;
            }

            await Task.Delay(pause, disposal.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private async Task ListenAsync()
    {
        await using var hub = HubConnections.Create(server, ApiPaths.PushHub, key);
        var closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        hub.Closed += _ => Task.FromResult(closed.TrySetResult());
        hub.On(PushMethods.Token, (string token) => arrivals.Enqueue(() => TokenReceived?.Invoke(token)));
        hub.On(
            PushMethods.Message,
            (Dictionary<string, string> data) => arrivals.Enqueue(() => MessageReceived?.Invoke(data))
        );

        await hub.StartAsync(disposal.Token);
        foreach (var topic in topics.Keys)
            await hub.InvokeAsync(PushMethods.Subscribe, topic, disposal.Token);

        connected.SetResult(hub);
        await closed.Task.WaitAsync(disposal.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        connected = NewWait();
    }
}
