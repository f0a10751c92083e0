namespace Vantorel.Services.Ads;

/// <summary>The identifiers that the adapters give their networks. A desktop counts as Android.</summary>
public sealed class AdsConfig
{
    public string videoNetGameIdAndroid = "";
    public string videoNetGameIdIos = "";
    public string ironsrcAppkeyAndroid = "";
    public string ironsrcAppkeyIos = "";
    public AdsConfigAdmob admobConfig = new();

    public static string ForPlatform(string android, string ios) => OperatingSystem.IsIOS() ? ios : android;
}

/// <summary>The first network's ad units.</summary>
public sealed class AdsConfigAdmob
{
    public string bannerMediationAndroid = "";
    public string interstitialMediationAndroid = "";
    public string rewardAdMediationAndroid = "";
    public string bannerMediationIos = "";
    public string interstitialMediationIos = "";
    public string rewardAdMediationIos = "";
}
