/*
 * Connects to the push service and passes its tokens and messages on as events. Creation queues
 * the start with SdkFirebase, which then waits for the server address before InitFirebaseMessaging
 * builds the client. From then on Update pumps that client, until Disconnect drops it when the
 * world stops or the service is destroyed. Preload only stores the topic, so it must come before
 * the start to have an effect.
 */
using Vantorel.Platform;
using Vantorel.Platform.Accounts;
using Vantorel.Platform.Push;

namespace Vantorel.Services.Messaging;

/// <summary>A push message as it arrived.</summary>
public sealed record PushMessage(Dictionary<string, string> Data);

/// <summary>Receives the push token and data messages, on the main thread, and subscribes to topics.</summary>
public sealed class SdkFirebaseMessaging : SingletonFreeAlive<SdkFirebaseMessaging>
{
    private const string LogTag = "<color=yellow>[FIREBASE-Messaging]</color> ";

    private PushClient? client;

    public event Action<string>? OnTokenReceived;

    public event Action<Dictionary<string, string>>? OnMessageReceived;

    public event Action<PushMessage>? OnMessageReceivedArgs;

    /// <summary>Subscribed to when messaging starts, which is never in the frame that creates this service.</summary>
    public string topic = "";

    public void Preload(string topic) => this.topic = topic;

    /// <summary>
    /// Until messaging starts there is no client, so the request is null and Report logs a failure;
    /// nothing tries again later.
    /// </summary>
    public void Subcribe(string topic) => Report(client?.Subscribe(topic), "Subcribed", topic);

    public void UnSubcribe(string topic) => Report(client?.Unsubscribe(topic), "UnSubcribed", topic);

    protected override void OnCreated() =>
        SdkFirebase.Instance.InitModule(() => MainThread.When(Device.ServerAddress, InitFirebaseMessaging));

    protected override void Update() => client?.Pump();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Disconnect();
    }

    private static void Report(Task? request, string done, string topic) =>
        MainThread.When(
            request ?? Task.FromException(new InvalidOperationException("Messaging has not started")),
            ended =>
            {
                if (ended.IsCompletedSuccessfully)
                    Logs.Log($"{LogTag}Firebase Messaging {done} to topic={topic}");
                else
                    Logs.LogError($"{LogTag}Not {done} to topic={topic}: {ended.Exception?.InnerException?.Message}");
            }
        );

    private void InitFirebaseMessaging(Task<Uri> server)
    {
        // The address arrives later, so the service may be gone by now. Without an address or an
        // account key the client stays null.
        if (IsDestroyed || !server.IsCompletedSuccessfully || Account.Key is not { } key)
            return;

        client = new PushClient(server.Result, key);
        // The handlers are attached before Start so that nothing the client raises early is
        // missed.
        client.TokenReceived += ReceiveToken;
        client.MessageReceived += ReceiveMessage;
        client.Start();
        World.Stopped += Disconnect;
        // Subcribe goes through the client field, so this must follow its assignment.
        if (topic.Length > 0)
            Subcribe(topic);
    }

    private void Disconnect()
    {
        // May run twice, or with no client: removing an absent handler does nothing, and a null
        // client is skipped.
        World.Stopped -= Disconnect;
        client?.Dispose();
        client = null;
    }

    private void ReceiveToken(string token)
    {
        Logs.Log("Received Registration Token: ***");
        OnTokenReceived?.Invoke(token);
    }

    private void ReceiveMessage(Dictionary<string, string> data)
    {
        OnMessageReceived?.Invoke(data);
        OnMessageReceivedArgs?.Invoke(new(data));
    }
}
