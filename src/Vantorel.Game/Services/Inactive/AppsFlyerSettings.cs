namespace Vantorel.Services.Inactive;

/// <summary>The identifiers that install attribution would use.</summary>
public sealed class AppsFlyerSettings : Asset
{
    public string devKey = "";
    public string appId_Android = "";
    public string appId_iOS = "";

    public string DevKey => devKey;

    public string AppID => appId_Android;
}
