using Vantorel.Services.Web;

namespace Vantorel.Services.Messaging;

/// <summary>Passes push messages on to the game, and tells the game server each new token.</summary>
public sealed class CloudMessaging : SingletonFreeAlive<CloudMessaging>
{
    private Settings settings = new();

    public event Action<string>? OnTokenReceived;

    public event Action<Dictionary<string, string>>? OnMessageReceived;

    /// <summary>Where and how a token is registered. With no url it is not.</summary>
    public sealed record Settings(string Url = "", WebForm? Webform = null, string Topic = "");

    public override void Preload() => PreloadFirebaseMessaging();

    public void Preload(Settings registration)
    {
        settings = registration;
        PreloadFirebaseMessaging();
    }

    /// <summary>Starts listening. Each call listens once more.</summary>
    public void PreloadFirebaseMessaging()
    {
        var messaging = SdkFirebaseMessaging.Instance;
        messaging.Preload(settings.Topic);
        messaging.OnTokenReceived += OnTokenReceivedCallback;
        messaging.OnMessageReceived += OnMessageReceivedCallback;
    }

    private void OnTokenReceivedCallback(string token)
    {
        Logs.Log("[CloudMessaging] OnTokenReceivedCallback");
        OnTokenReceived?.Invoke(token);
        if (settings.Url.Length == 0)
            return;

        settings = settings with { Webform = settings.Webform ?? new() };
        WebRequest.Send(settings.Url, settings.Webform.Set(WebRequest.TokenField, token));
    }

    private void OnMessageReceivedCallback(Dictionary<string, string> data) => OnMessageReceived?.Invoke(data);
}
