/*
 * Checks the analytics events that the game writes, by comparing the lines that Events returns
 * with complete expected texts. Tests raise events through GameTracking, the SDK wrappers, scene
 * components or dispatched level events. Because whole lists are compared, an event that should
 * not be there fails a test just as a missing one does. The last two tests cover the size limit of
 * the log and the filter for links.
 */
using System.Globalization;
using Vantorel.Match;
using Vantorel.Platform;
using Vantorel.Platform.Adverts;
using Vantorel.Platform.Analytics;

namespace Vantorel.Tests.Services;

public sealed class AnalyticsTests : ServicesTest
{
    [Fact]
    public void Events_wait_in_order_until_the_log_is_ready()
    {
        GameTracking.TrackTutorialBegin("begin");
        // The second "n" is ignored, so 5 stays. The event's own "tester" stands in place of the
        // tester=False that the game's tracking events carry.
        Tracking.Instance.SendEvent("own", ParameterBuilder.Create("n", 5).Add("n", 6).Add("tester", "me"));
        // Nothing may be written before the log is ready. The events sent so far must come out
        // later, ahead of the one sent after Settle.
        Assert.Empty(AnalyticsLog.Read());
        Settle();
        GameTracking.TrackingPlaySpecialStreak(3);

        Assert.Equal(
            ["tutorialBegin tutorialId=begin tester=False", "own n=5 tester=me", "log_in_day_3 tester=False"],
            Events()
        );
    }

    [Fact]
    public void A_press_needs_a_button_and_both_screens_but_always_answers_the_screens_name()
    {
        // The first call lacks a button and the second a previous screen, so only the third is
        // logged. Its "gems" replaces the location in the event but not in the returned name.
        Assert.Equal("shop", GameTracking.TrackingButtonPress("", new Screen("home", "shop")));
        Assert.Equal("shop", GameTracking.TrackingButtonPress("btn_buy", new Screen("", "shop")));
        Assert.Equal("shop", GameTracking.TrackingButtonPress("btn_buy", new Screen("home", "shop"), "gems"));
        GameTracking.TrackingMenuShow(new Screen("", "shop"));
        // Without a screen the event is logged with null locations, whereas the screen with an
        // empty previous name just above logs nothing.
        GameTracking.TrackingMenuShow();

        Assert.Equal(
            [
                "buttonPress prvLocation=home location=gems btnId=btn_buy gameMode=null level=null wave=null tester=False",
                "menuShowUp prvLocation=null location=null gameMode=null level=null wave=null tester=False",
            ],
            Events()
        );
    }

    [Fact]
    public void Tracking_buttons_report_their_presses()
    {
        var holder = new SceneObject("button");
        var button = holder.Add<ButtonBase>();
        // The special button brings its own event name and location, and its press is logged under
        // that name.
        holder.Add<SpecialTrackingButton>(special =>
            (special.eventName, special.location) = ("videoreward_spin", "Spin")
        );
        holder.Add<TrackingButton>(tracked => tracked.buttonId = "btn_spin");
        // Gives the new components a step in the world before the press.
        Step();

        button.OnPointerClick();

        Assert.Equal(
            [
                "btnShowUp prvLocation=null location=null btnID=btn_spin btnStatus=enable tester=False",
                "videoreward_spin location=Spin tester=False",
            ],
            Events()
        );
    }

    [Fact]
    public void Only_coins_and_gems_count_as_currency()
    {
        GameTracking.TrackSpendVirtualCurrency("revive", new ItemStack(ItemIds.Coin, 500));
        // Energy is not a currency, so this spending leaves no line.
        GameTracking.TrackSpendVirtualCurrency("level", new ItemStack(ItemIds.Energy, 5));
        GameTracking.TrackWeaponUpgraded("501", new ItemStack(ItemIds.Gem, 5));
        GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Gem, 30));
        // Taking gems out logs no event of its own, but the gemNumber property must still follow
        // it, as the end of the test checks.
        GameResource.PlayerInventory.Remove(new ItemStack(ItemIds.Gem, 10));

        Assert.Equal(
            [
                "spendVirtualCurrency itemName=revive virtualCurrencyName=Coin value=500 location=null gameMode=null level=null tester=False",
                "weaponUpgrade itemID=501 currency=Gem tester=False",
                "earnVirtualCurrency virtualCurrencyName=Gem value=30 location=null gameMode=null level=null tester=False",
            ],
            Events()
        );
        // The property is looked up in the raw log because the Events list above does not contain
        // it. The last entry counts, since each change may write a new one.
        var gems = AnalyticsLog.Read().Last(line => line["property"].AsText == "gemNumber");
        Assert.Equal(GameResource.PlayerInventory.GetItem(ItemIds.Gem).Amount, gems["value"].AsInt);
    }

    [Fact]
    public void Numbers_are_written_alike_in_every_language()
    {
        var own = CultureInfo.CurrentCulture;
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // With this separator, a number formatted for the current culture would read "1,5" and not
        // "1.5".
        commas.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = commas;
        // The amount is given in millionths, so 1500000 is logged as 1.5 beside the raw figure.
        SdkFirebaseAnalytics.Instance.AdmobRewardAdsPaidEvent("unit", new(1_500_000, "EUR", AdValuePrecision.Precise));
        GameTracking.TrackingEventStart("Hive", TimeSpan.FromSeconds(90.5), 0);
        CultureInfo.CurrentCulture = own;

        Assert.Equal(
            [
                "Ad_Impression_Revenue value_micro=1500000 value=1.5 currency=EUR precision=3 ad_unit_id=unit network=admob",
                "eventShowOff eventType=Hive eventDuration=90.5 totalLevel=0 tester=False",
            ],
            Events()
        );
    }

    [Fact]
    public void A_conquer_win_reports_its_length_and_the_attempts_before_it()
    {
        // The test calls no tracking method itself. The copied object has to be in the world
        // before the level events are dispatched, so that they can become eventFinish lines.
        Assets.Load<SceneObject>("Services/Tracking").Copy();
        void Play(ModePlay mode, float seconds, bool wins)
        {
            // A level that is lost sends only its start. The attempt is therefore known from a
            // start without a completion.
            EventDispatcher.Instance.Dispatch(new EventKey.LevelStarted(mode, DifficultMode.Medium, 1));
            World.Run(seconds);
            if (wins)
                EventDispatcher.Instance.Dispatch(new EventKey.LevelCompleted(mode, DifficultMode.Medium, 1, 0, 0));
        }

        // Two lost conquer levels precede the 2.5 second win, hence firstWinCount=2. The campaign
        // win between them neither logs a line nor touches that count, and the win right after the
        // first one reports 0.
        Play(ModePlay.OrvexConquer, 1, wins: false);
        Play(ModePlay.Campaign, 1, wins: true);
        Play(ModePlay.OrvexConquer, 1, wins: false);
        Play(ModePlay.OrvexConquer, 2.5f, wins: true);
        Play(ModePlay.OrvexConquer, 1, wins: true);

        Assert.Collection(
            Events(),
            first => Assert.Matches("^eventFinish .* duration=2.5 .* firstWinCount=2 ", first),
            second => Assert.Matches("^eventFinish .* duration=1 .* firstWinCount=0 ", second)
        );
    }

    [Fact]
    public void A_log_keeps_only_its_latest_two_files()
    {
        // Two of these words fill a file. With one-byte line ends "one" and "two" take 8 bytes,
        // "three" and "four" 11, so the last line may pass the limit before a new file begins.
        // "one" and "two" are gone in the end because only one older file is kept.
        var log = new CappedLog("small.log", maxBytes: 8);
        foreach (var line in "one two three four five six".Split(' '))
            log.Append(line);

        Assert.Equal(["five", "six"], log.ReadLines());
        Assert.Equal(["three", "four"], File.ReadAllLines(Device.PathOf("small.log.old")));
    }

    /// <summary>
    /// Besides the empty text, a rooted path and a link into the system settings must be refused,
    /// since opening them would start or show something other than a web page.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("prefs:root=NOTIFICATIONS_ID", false)]
    public void Only_web_pages_are_opened(string url, bool opens) => Assert.Equal(opens, Links.Open(url));

    /// <summary>
    /// Stands in for a game screen with fixed names, so a test can leave either one empty.
    /// </summary>
    private sealed class Screen(string previous, string current) : Frame
    {
        public override string GetCurrentNameFrame() => current;

        public override string GetPreviousNameFrame() => previous;
    }
}
