/*
 * Puts three networks behind one set of request, query and show calls. A request goes to the
 * networks that are initialized, while a show takes the first in list order with an advert ready.
 * Networks report through OnAdCallback, which queues the event, so HandleCallback changes the
 * retry indexes, flags and stored callbacks from the queue's Update. A rewarded show keeps its two
 * callbacks in fields until RewardAdClosed; RewardAdEarned only sets the flag that chooses between
 * them. An initialization can also start IEAutoRequest, which makes the first requests without a
 * caller.
 */
using System.Globalization;
using Vantorel.Platform;
using Vantorel.Services.Ads.Networks;

namespace Vantorel.Services.Ads;

/// <summary>Loads adverts on three networks and shows the first one that is ready. A show that finds none never calls back.</summary>
public sealed class AdsManager : Component
{
    private const string AdsRemovedKey = "AdsRemoved";
    private const string LastInterstitialKey = "LastInterstitialShown";
    private const float AutoRequestDelay = 3;
    /// <summary>
    /// Added to AutoRequestDelay when there is no connection, so the automatic requests then start
    /// after 13 seconds instead of 3.
    /// </summary>
    private const float OfflineDelay = 10;

    public required AdsConfig config;
    public int durationBtwInterstitialInSec = 10;
    public bool useBanner;
    public bool useInterstitial;
    public bool useRewardAd = true;

    /// <summary>Loads the kinds above by itself, soon after the first network is ready.</summary>
    public bool autoAdLoadingMode = true;

    private readonly List<AdMediationFramework> adsMediations = [];
    private readonly RetryQueue retryQueue = new();
    private Action? onRewardVideoCompleted;
    private Action? onRewardVideoIncompleted;
    private Action? onInterstitialClose;
    /// <summary>
    /// Chosen by the first ShowBanner that finds a loaded banner, and kept when the banner is
    /// hidden, so later shows and hides go to the same network.
    /// </summary>
    private AdMediationFramework? adsMediationShowingBanner;
    private BannerAdPosition? pendingBanner;
    private bool rewardBasedVideoCompleted;
    private bool autoAdStartedFlag;

    /// <summary>
    /// A static outlives the world. Without this, the next run would find the stopped manager here,
    /// and OnCreate would destroy the new one.
    /// </summary>
    static AdsManager() => World.Stopped += () => Live = null;

    /// <summary>The one in the start-up objects, which are created now if nothing has done so yet.</summary>
    public static AdsManager Instance
    {
        get
        {
            // Live is set by the copy's own OnCreate, which must have run by the time the return
            // below reads it.
            if (Live is null)
                Assets.Load<SceneObject>("Services/Ads").Copy();
            return Live!;
        }
    }

    /// <summary>In the order in which they are asked for an advert.</summary>
    public IReadOnlyList<AdMediationFramework> Mediations => adsMediations;

    public RewardAdContext RewardAdContext { get; private set; }

    /// <summary>
    /// In this class only IsInterstitialLoaded looks at it; banners and rewarded videos are
    /// requested and shown all the same.
    /// </summary>
    public bool IsAdsRemoved
    {
        get => StoredPreferences.GetInt(AdsRemovedKey, 0) != 0;
        set => StoredPreferences.SetInt(AdsRemovedKey, value ? 1 : 0);
    }

    /// <summary>In Unix seconds.</summary>
    public long LastInterstitialShownTime
    {
        // A missing or unreadable value gives 0, which counts as 1970 and so leaves no interval to
        // wait for. This class only reads the time, so the interval runs from whatever a caller
        // stores.
        get =>
            long.TryParse(
                StoredPreferences.GetString(LastInterstitialKey, "0"),
                CultureInfo.InvariantCulture,
                out var at
            )
                ? at
                : 0;
        set => StoredPreferences.SetString(LastInterstitialKey, value.ToString(CultureInfo.InvariantCulture));
    }

    public long NowUnixTimestamp => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    private static AdsManager? Live { get; set; }

    public void RequestBanner(BannerAdPosition pos) => Request($"Banner {pos}", network => network.RequestBanner(pos));

    public void RequestInterstitial() => Request("Interstitial", network => network.RequestInterstitial());

    public void RequestRewardBasedVideo() => Request("RewardBasedVideo", network => network.RequestRewardBasedVideo());

    /// <summary>Starts loading one when there is none.</summary>
    public bool IsInterstitialLoaded()
    {
        // With a 10 second interval and a last show at 1000, a call at 1009 is refused and one at
        // 1010 goes on. A refusal here starts no load, unlike the one at the end.
        if (IsAdsRemoved || NowUnixTimestamp - LastInterstitialShownTime < durationBtwInterstitialInSec)
            return false;
        if (adsMediations.Exists(network => network.IsInterstitialLoaded()))
            return true;

        RequestInterstitial();
        return false;
    }

    /// <summary>
    /// Only asks; unlike IsInterstitialLoaded, it starts no request when nothing is ready.
    /// </summary>
    public bool IsRewardBasedVideoLoaded() => adsMediations.Exists(network => network.IsRewardBasedVideoLoaded());

    /// <summary>
    /// Checks neither IsAdsRemoved nor the interval. A caller that wants both respected must ask
    /// IsInterstitialLoaded first.
    /// </summary>
    public void ShowInterstitial(Action? onClose)
    {
        onInterstitialClose = onClose;
        if (adsMediations.Find(network => network.IsInterstitialLoaded()) is { } ready)
            ready.ShowInterstitial();
        else
            Log.Info("-Ad Manager: Interstitial is not ready yet");
    }

    public void ShowRewardBasedVideo(
        Action? onCompleted,
        Action? onIncompleted,
        RewardAdContext context = RewardAdContext.Unknown
    )
    {
        // Cleared before the show so that a reward from an earlier advert cannot count for this
        // one.
        rewardBasedVideoCompleted = false;
        (onRewardVideoCompleted, onRewardVideoIncompleted, RewardAdContext) = (onCompleted, onIncompleted, context);
        if (adsMediations.Find(network => network.IsRewardBasedVideoLoaded()) is { } ready)
            ready.ShowRewardBasedVideo();
        else
            Log.Info("-Ad Manager: Reward based video ad is not ready yet");
    }

    /// <summary>A banner asked for before loading has begun appears once it loads; later, the caller must ask again.</summary>
    public void ShowBanner(BannerAdPosition adpos)
    {
        Log.Info($"---request show banner at {adpos}");
        // The flag is set only by IEAutoRequest. With autoAdLoadingMode off it stays false, and
        // each call leaves its position here for the next banner load.
        if (!autoAdStartedFlag)
            pendingBanner = adpos;

        if ((adsMediationShowingBanner ??= adsMediations.Find(network => network.IsBannerLoaded())) is { } ready)
        {
            ready.ShowBanner(adpos);
            return;
        }

        RequestBanner(adpos);
        Log.Info("-Ad Manager: Banner is not ready yet");
    }

    public void HideBanner()
    {
        // Without this, a banner still loading would appear after the caller had hidden it.
        pendingBanner = null;
        if (adsMediationShowingBanner is { } showing)
            showing.HideBanner();
        else
            adsMediations.ForEach(network => network.HideBanner());
    }

    public void DestroyBanner() => adsMediationShowingBanner?.DestroyBanner();

    /// <summary>
    /// The index is a place in Mediations, 0 to 2 once OnCreate has filled it; outside that range
    /// the list throws.
    /// </summary>
    public void ShowMediationTestSuite(int index) => adsMediations[index].ShowMediationTestSuite();

    /// <summary>Safe on any thread.</summary>
    public void OnAdCallback(AdsEventType adsEventType, AdMediationFramework adMediation) =>
        AdsCallbackQueue.Instance.Enqueue(HandleCallback, new AdCallbackArgs(adsEventType, adMediation));

    protected override void OnCreate()
    {
        // A second manager must stop before the lines below, or it would create and initialize
        // another set of networks.
        if ((Live ??= this) != this)
        {
            DestroyComponent();
            return;
        }

        Object.KeepAcrossScenes();
        // This order is the priority for showing, and also the numbering that
        // ShowMediationTestSuite takes.
        adsMediations.AddRange(new AdMediationAdmobMed(), new AdMediationIronsrcMed(), new AdMediationVideoNet());
        foreach (var network in adsMediations)
            network.Initialization(OnAdCallback, config);
    }

    protected override void Update() => retryQueue.Step();

    private static void LogCallback(string what) => Log.Info("---Ad Manager Callback: " + what);

    private void Request(string what, Action<AdMediationFramework> request)
    {
        Log.Info("-Ad Manager: Request " + what);
        // Asks the last network first, the reverse of the order for showing. Networks that are not
        // initialized are skipped, so before the first initialization a request does nothing.
        foreach (var network in adsMediations.Where(network => network.IsSDKInitialized).Reverse())
            request(network);
    }

    private void HandleCallback(AdCallbackArgs args)
    {
        var network = args.AdMediation;
        switch (args.AdsEventType)
        {
            case AdsEventType.OnSDKInitialized:
                OnInitialized(network);
                break;
            case AdsEventType.BannerFailedToLoad:
                // The index that Add returns is kept on the network for its next failure, and a
                // load sets it back to 0, so each network and format counts by itself. The retry
                // uses the network's default position; ShowBanner gives the wanted one again.
                network.BannerRetryIndex = retryQueue.Add(
                    network.BannerRetryIndex,
                    () => network.RequestBanner(network.DefaultBannerPos)
                );
                break;
            case AdsEventType.InterstitialFailedToLoad:
                network.InterstitialRetryIndex = retryQueue.Add(
                    network.InterstitialRetryIndex,
                    network.RequestInterstitial
                );
                break;
            case AdsEventType.RewardAdFailedToLoad:
                network.RewardAdRetryIndex = retryQueue.Add(
                    network.RewardAdRetryIndex,
                    network.RequestRewardBasedVideo
                );
                break;
            case AdsEventType.BannerLoaded:
                OnBannerLoaded(network);
                break;
            case AdsEventType.InterstitialLoaded:
                network.InterstitialRetryIndex = 0;
                LogCallback("Interstitial Loaded");
                break;
            case AdsEventType.RewardAdLoaded:
                network.RewardAdRetryIndex = 0;
                LogCallback("rewardAd Loaded");
                break;
            case AdsEventType.InterstitialClosed:
                OnInterstitialClosed(network);
                break;
            case AdsEventType.RewardAdClosed:
                // The result is reported from a routine, not here, so that a RewardAdEarned
                // arriving just behind this event can still set the flag.
                StartRoutine(IECloseRewardAd(network));
                break;
            case AdsEventType.RewardAdEarned:
                rewardBasedVideoCompleted = true;
                LogCallback("rewardAd: reward   EARNED!");
                break;
        }
    }

    private void OnInitialized(AdMediationFramework network)
    {
        network.IsSDKInitialized = true;
        LogCallback("inited");
        // Once IEAutoRequest has begun, later initializations do not start it again.
        if (autoAdLoadingMode && !autoAdStartedFlag)
            StartRoutine(IEAutoRequest());
    }

    private void OnBannerLoaded(AdMediationFramework network)
    {
        network.BannerRetryIndex = 0;
        LogCallback("banner loaded");
        if (pendingBanner is not { } position)
            return;

        // Emptied before ShowBanner, which may fill it again while loading has not begun; clearing
        // it afterwards would drop that position.
        pendingBanner = null;
        ShowBanner(position);
    }

    private void OnInterstitialClosed(AdMediationFramework network)
    {
        var report = onInterstitialClose;
        // Cleared before the call, because the callback may show another interstitial, and
        // clearing later would lose that one's callback.
        onInterstitialClose = null;
        report?.Invoke();
        LogCallback("interstital closed");
        network.RequestInterstitial();
    }

    private IEnumerable<Wait> IEAutoRequest()
    {
        autoAdStartedFlag = true;
        // Networks that initialize during this wait are included in the requests below; Request
        // skips the others.
        yield return Wait.Seconds(AutoRequestDelay);
        // The connection is looked at once. After the longer wait the requests go out whether or
        // not it has come back.
        if (!Network.IsInternetAvaiable)
            yield return Wait.Seconds(OfflineDelay);

        Log.Info($"1111 auto request, use banner {useBanner}, auto start banner {pendingBanner is not null}");
        // A banner is loaded only if one has been asked for. The position stays in pendingBanner,
        // because OnBannerLoaded needs it to show the banner.
        if (useBanner && pendingBanner is { } position)
            RequestBanner(position);
        if (useInterstitial)
            RequestInterstitial();
        if (useRewardAd)
            RequestRewardBasedVideo();
    }

    private IEnumerable<Wait> IECloseRewardAd(AdMediationFramework network)
    {
        // A network may report the reward just after the close.
        yield return Wait.Frame;
        network.RequestRewardBasedVideo();

        // Cleared before the call, which may show the next advert and store that one's callbacks.
        var earned = rewardBasedVideoCompleted;
        // A reward reported before the close or during the frame waited above selects the
        // completed callback; with none, the incompleted one is called.
        var report = earned ? onRewardVideoCompleted : onRewardVideoIncompleted;
        (onRewardVideoCompleted, onRewardVideoIncompleted, rewardBasedVideoCompleted) = (null, null, false);
        report?.Invoke();
        LogCallback("reward ad closed; " + (earned ? " revoke OnSuccess" : " revoke OnFailed"));
    }

    /// <summary>
    /// Joins the two values because the queue's Enqueue passes a single argument to its action.
    /// </summary>
    private readonly record struct AdCallbackArgs(AdsEventType AdsEventType, AdMediationFramework AdMediation);
}
