/*
 * Plays rewarded adverts, interstitials and banners through AdsManager in the simulated world and
 * checks which callbacks run, how often and in what order. The callbacks append words to one list,
 * and the tests move time on with World.Run, Step or Settle before they compare it. Adverts need
 * time to load, so most tests call WaitForAdverts before they show one. The last two tests cover
 * the older rewarded wrapper and the switched-off cloud storage.
 */
using Vantorel.Services.Ads;
using Vantorel.Services.Ads.Legacy;
using Vantorel.Services.Inactive;

namespace Vantorel.Tests.Services;

public sealed class AdsTests : ServicesTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> heard = [];

    private static AdsManager Ads => AdsManager.Instance;

    [Fact]
    public void A_rewarded_advert_stops_both_clocks_for_two_seconds_and_pays_once()
    {
        Assert.False(Ads.IsRewardBasedVideoLoaded());
        WaitForAdverts();
        // Both clocks are noted before the show. They must still read the same after 1.9 seconds
        // of running, when the advert is not over yet.
        var started = (Time.Elapsed, Time.RealElapsed);

        ShowRewarded();
        World.Run(1.9f);
        Assert.Equal(started, (Time.Elapsed, Time.RealElapsed));
        Assert.Empty(heard);

        World.Run(5);
        Assert.Equal(["paid"], heard);
        Assert.False(Time.Frozen);
        Assert.Contains("ad_unit_id=placeholder/rewarded", Assert.Single(Events()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skipped_advert_pays_nothing_even_while_input_is_blocked(bool byBackKey)
    {
        WaitForAdverts();
        // Blocked input must not lock the player into the advert: the back key and the skip button
        // both have to work in spite of it.
        UiPointer.Blocked = true;
        ShowRewarded();

        if (byBackKey)
        {
            InputQueue.Back();
            Step();
            // The advert uses up the back press, so the game behind it does not react to the same
            // key.
            Assert.False(Keys.BackPressed);
        }
        else
        {
            Click("skipAdvert");
        }

        World.Run(5);
        Assert.Equal(["unpaid"], heard);
        Assert.Null(Shown("skipAdvert"));
    }

    [Fact]
    public void An_advert_shown_from_the_last_ones_callback_pays_too()
    {
        WaitForAdverts();
        // The first advert's reward callback is itself a show, so the single "paid" can only come
        // from the second advert.
        Ads.ShowRewardBasedVideo(ShowRewarded, null);
        World.Run(5);
        Assert.Equal(["paid"], heard);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Any_one_network_is_enough(int stocked)
    {
        // Leaves one network with stock, so each row proves that the manager finds an advert at
        // that position.
        foreach (var (index, network) in Ads.Mediations.Index())
            network.Source.HasInventory = index == stocked;
        WaitForAdverts();
        // Interstitials take longer to load than rewarded adverts, which is why this is still
        // false after 3.5 seconds and needs the Settle.
        Assert.False(Ads.IsInterstitialLoaded());
        Settle();
        Assert.True(Ads.IsInterstitialLoaded());

        Ads.ShowInterstitial(() => heard.Add("closed"));
        World.Run(3);
        ShowRewarded();
        World.Run(3);

        Assert.Equal(["closed", "paid"], heard);
        // Each show has to be followed by a new load without any request from here.
        Assert.True(Ads.IsInterstitialLoaded() && Ads.IsRewardBasedVideoLoaded());
        Ads.IsAdsRemoved = true;
        Assert.False(Ads.IsInterstitialLoaded());
    }

    [Fact]
    public void A_show_that_finds_nothing_runs_nothing_and_keeps_its_close_for_a_later_advert()
    {
        // Nothing has loaded yet. The two rewarded callbacks are dropped for good, but the
        // interstitial's close callback stays pending.
        Ads.ShowInterstitial(() => heard.Add("closed"));
        Ads.ShowRewardBasedVideo(() => heard.Add("stale paid"), () => heard.Add("stale unpaid"));
        WaitForAdverts();
        Assert.Empty(heard);

        ShowRewarded();
        World.Run(3);
        Assert.False(Ads.IsInterstitialLoaded());
        Settle();
        // Shown on the network directly and without a callback, so "closed" can only be the one
        // left over from the first call.
        Ads.Mediations[0].ShowInterstitial();
        World.Run(3);
        Assert.Equal(["paid", "closed"], heard);
    }

    [Fact]
    public void Failed_loads_are_retried_five_times_ever_more_slowly()
    {
        Ads.Mediations[0].Source.HasInventory = false;
        List<double> failedAt = [];
        // The five gaps add up to 2162 seconds. Running on to 4000 leaves room for a sixth retry
        // to show itself, and the list below would then be too long.
        while (Time.Elapsed < 4000)
        {
            World.Run(0.25f);
            if (CountLogged("Rewarded ad failed to load") > failedAt.Count)
                failedAt.Add(Time.Elapsed);
        }

        // Pairs each failure with the next to get the pauses. Rounding absorbs the quarter-second
        // steps in which the log is checked.
        Assert.Equal([2, 60, 300, 600, 1200], failedAt.Zip(failedAt.Skip(1), (one, next) => Math.Round(next - one)));
    }

    [Fact]
    public void A_banner_asked_for_early_appears_when_it_has_loaded()
    {
        Ads.useBanner = true;
        // Asked for before any banner has loaded, so the request has to be remembered until one
        // has.
        Ads.ShowBanner(BannerAdPosition.Bottom);
        WaitForAdverts();
        Assert.InRange(Shown("strip")!.VisibleArea()!.Value.Min.Y, 0, 1);

        Ads.HideBanner();
        Assert.Null(Shown("strip"));
    }

    [Fact]
    public void The_older_rewarded_wrapper_loads_after_its_delay_and_reloads_after_a_show()
    {
        var advert = new RewardedAdmob(AdsSetting.LoadLocalAdmobInfo()!.video);
        Assert.Equal("placeholder/rewarded", advert.AdUnitId);
        advert.Request();
        World.Run(1.9f);
        Assert.False(advert.IsLoaded);
        Settle();

        advert.Show(() => heard.Add("paid"), () => heard.Add("unpaid"));
        World.Run(5);
        Assert.Equal(["paid"], heard);
        // Request was called only once, so this second load was started by the show.
        Assert.True(advert.IsLoaded);
    }

    [Fact]
    public void Storage_that_is_switched_off_never_reports_a_download()
    {
        // Success adds "stream" and failure adds the message itself, so the list tells which
        // callback ran. It is compared without a step, so the answer must come within the call.
        CloudData.Instance.DownloadStream("save", _ => heard.Add("stream"), heard.Add);
        Assert.Equal(["You must enable this: FIREBASE_ENABLE && FIREBASE_STORAGE"], heard);
    }

    private static void WaitForAdverts()
    {
        // Reaches the manager before time runs, for the tests that have not touched it yet.
        _ = Ads;
        World.Run(3.5f);
    }

    private void ShowRewarded() => Ads.ShowRewardBasedVideo(() => heard.Add("paid"), () => heard.Add("unpaid"));
}
