/*
 * Holds two sets of ad unit strings, one in each platform field, with every string empty until
 * content or code sets it.
 */
namespace Vantorel.Services.Ads.Legacy;

/// <summary>The older layer's ad units, by platform.</summary>
public sealed class AdmobConfig : DataAssetDatabase<AdmobConfig>
{
    public AdmodInfo android = new();
    public AdmodInfo iso = new();

    public AdmodInfo GetAdmodInfo() => android;

    public sealed class AdmodInfo
    {
        public string interstitial = "";
        public string video = "";
        public string banner = "";
    }
}
