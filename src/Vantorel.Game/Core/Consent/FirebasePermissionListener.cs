using Vantorel.Services.Messaging;

namespace Vantorel.Core.Consent;

/// <summary>Keeps the token by which push messages reach this device.</summary>
public static class FirebasePermissionListener
{
    public static string? CurrentToken { get; private set; }

    public static void Register() => SdkFirebaseMessaging.Instance.OnTokenReceived += OnTokenReceived;

    public static void Unregister() => SdkFirebaseMessaging.Instance.OnTokenReceived -= OnTokenReceived;

    private static void OnTokenReceived(string token) => CurrentToken = token;
}
