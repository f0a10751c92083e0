namespace Vantorel.Platform;

/// <summary>The choices that whoever ships the game makes for it, in <c>content/Settings.yaml</c>.</summary>
public sealed class AppSettings : Asset
{
    public required string identifier;

    /// <summary>One character. With the identifier it makes the key of old enciphered preferences: change neither.</summary>
    public required string keyPadding;

    /// <summary>The player must accept how their data is handled before the game signs in.</summary>
    public bool consentRequired;

    /// <summary>The address of the store that sells the game, such as "https://store.example"; empty for none.</summary>
    public string storeHost = "";
}
