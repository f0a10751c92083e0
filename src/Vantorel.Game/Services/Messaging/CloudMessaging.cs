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

    /// <summary>Starts listening. Each call listens once more.</summary>
    public override void Preload()
    {
        var messaging = SdkFirebaseMessaging.Instance;
        messaging.Preload(settings.Topic);
        messaging.OnTokenReceived += OnTokenReceivedCallback;
        messaging.OnMessageReceived += data => OnMessageReceived?.Invoke(data);
    }

    /// <inheritdoc cref="Preload()"/>
    public void Preload(Settings registration)
    {
        settings = registration;
        Preload();
    }

    private void OnTokenReceivedCallback(string token)
    {
        Logs.Log("[CloudMessaging] OnTokenReceivedCallback");
        OnTokenReceived?.Invoke(token);
        if (settings.Url.Length > 0)
            WebRequest.Send(settings.Url, (settings.Webform ?? new()).Set(WebRequest.TokenField, token));
    }
}
