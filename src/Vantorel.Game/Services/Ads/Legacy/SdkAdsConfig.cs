namespace Vantorel.Services.Ads.Legacy;

/// <summary>The older layer's switch for test adverts, and their identifiers.</summary>
public sealed class SdkAdsConfig : Asset
{
    public bool enableTest;
    public required AdmobInfo androidTest;
    public required AdmobInfo iosTest;
    public required BackupInfo backupTest;

    public static SdkAdsConfig Instance => Assets.Load<SdkAdsConfig>(AdsSetting.Folder + nameof(SdkAdsConfig));
}
