using Vantorel.Platform.Adverts;

namespace Vantorel.Services.Ads.Legacy;

/// <summary>A format of the older layer's only network.</summary>
public abstract class Admob(string adUnitId, Ad.Type type) : Ad(Sponsor.Admob, adUnitId, type)
{
    public AdvertNetwork Source { get; } = new();
}

/// <summary>A banner whose view is never made, so every request for it fails.</summary>
public sealed class BannerAdmob(string adUnitId, Ad.Type type, BannerAdPosition adPosition) : Admob(adUnitId, type)
{
    public BannerAdPosition AdPosition => adPosition;

    public override bool IsLoaded
    {
        get
        {
            Request();
            return false;
        }
    }

    public float GetHeight() => 0;

    protected override void OnRequest() => throw new InvalidOperationException("There is no banner view to load.");

    protected override void OnShow() => Request();
}

/// <summary>An interstitial that asks for an advert at once, but never loads or shows one.</summary>
public sealed class InterstitialAdmob : Admob
{
    public InterstitialAdmob(string adUnitId)
        : base(adUnitId, Type.Interstitial) => Request();

    public override bool IsLoaded => false;

    protected override void OnRequest() { }

    protected override void OnShow() { }
}
