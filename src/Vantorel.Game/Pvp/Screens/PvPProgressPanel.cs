/*
 * Shows the player's standing in the season and pays its rewards. OnCreate builds the two view
 * tables that OnShow fills, so it has to run first. OnShow settles a finished season, writes the
 * labels, lists the leagues and ranks, and hooks each rank view to the collect handlers. Those
 * mark the reward, redraw the view and then grant it. The time left comes in through
 * OnSeasonTimeChanged, for which OnShow connects the season listener if it is not running.
 */
using System.Globalization;
using Vantorel.Frontend.Pvp;
using Vantorel.Popups.Vip;
using Vantorel.Pvp.Ladder;
using Vantorel.UI.Items;

namespace Vantorel.Pvp.Screens;

/// <summary>
/// The progress tab of the hub: the player's rank points, the season and its time left, the leagues, and the season's
/// ranks from the highest down, where reached ranks pay their rewards. A season that has ended pays out and rolls over.
/// </summary>
public sealed class PvPProgressPanel : DOTweenFrame
{
    public required LeagueView leagueViewTemplate;
    public required SceneObject leagueViewLayout;
    public required RankView rankViewTemplate;
    public required SceneObject rankViewLayout;
    public TMPElement pointText = new();
    public TMPElement timeText = new();
    public TMPElement seasonText = new();

    public required ButtonBase leagueInfoButton;
    public required ButtonBase progressInfoButton;

    private ViewTable<LeagueView, League>? leagueViewTable;
    private ViewTable<RankView, Rank>? rankViewTable;

    public TMPElement PointText => pointText;
    public TMPElement TimeText => timeText;
    public TMPElement SeasonText => seasonText;
    public ButtonBase LeagueInfoButton => leagueInfoButton;
    public ButtonBase ProgressInfoButton => progressInfoButton;

    public override string GetCurrentNameFrame() => "menuPvPProgress";

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    public override Frame OnBack()
    {
        Hud!.Hide<PvPPanel>();
        return base.OnBack();
    }

    public static void CheckSeasonFinished()
    {
        // Does nothing while the season runs or when there is no season listener.
        if (SeverEventTimeListener.Optional is not { IsSeasonFinished: true } listener)
            return;

        // Unlike a reward collected by hand, the season's end pays chests as they are.
        var rewards = GameResource.SeasonData.GetFinishSeasonRewards(setCollected: true).Stack().ToArray();
        // An empty payout adds nothing and opens no popup, but the season still moves on below.
        if (rewards.Length > 0)
        {
            GameResource.PlayerInventory.Add(rewards);
            Payout.Show(rewards);
        }

        // Comes last, after the ended season's rewards have been gathered and paid.
        listener.NextSeason();
    }

    /// <summary>
    /// Days and clock are separate parts of the time: 27 hours are shown as 1 day and 03:00:00,
    /// since hh holds only the hours beyond full days.
    /// </summary>
    public void OnSeasonTimeChanged(EventKey.OnSeasonTimeChanged e) =>
        timeText.Say(
            Phrase.Format(
                "{0}\n{1}\n{2}",
                Phrase.Key("PvP/msg_end_time"),
                Phrase.Key("Generic/title_days", e.LeftTime.Days),
                e.LeftTime.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture)
            )
        );

    public void OnLeagueInfoButtonClicked() => Hud!.Show<CombatPowerPanel>();

    public void OnProgressInfoButtonClicked() => PopupHUD.Instance.Show<PvpProgressTooltipPopup>();

    public void OnCollectReward(RankView view)
    {
        // A view without a model, or a rank without this reward, has nothing to collect. The
        // pattern also takes hold of the reward before the rank is changed.
        if (view.Model is not { reward: { } reward } rank)
            return;

        // The rank is marked first, so the redraw already shows it as collected and the reward is
        // granted after that.
        rank.CollectReward();
        ShowAgain(view);
        Payout.Grant(reward);
    }

    public void OnCollectSeasonReward(RankView view)
    {
        if (view.Model is not { seasonReward: { } reward } rank)
            return;

        // The same order as in OnCollectReward, for the separate reward that the rank holds for
        // the season.
        rank.CollectSeasonReward();
        ShowAgain(view);
        Payout.Grant(reward);
    }

    // A view shows all its lines, but the ladder has none above its top rank or below its bottom one.
    private void HideEndLines(RankView view)
    {
        // The views stand in the order of the models, highest rank first, so the first is the top
        // and the last the bottom. A lone view is both and loses its lines at either end.
        var views = rankViewTable!.GetViews().ToList();
        if (views.Count > 0 && view == views[0])
        {
            view.TopLine.SetVisible(false);
            view.TopLineHighlight.SetVisible(false);
        }

        if (views.Count > 0 && view == views[^1])
        {
            view.BottomLine.SetVisible(false);
            view.BottomLineHighlight.SetVisible(false);
        }
    }

    /// <summary>
    /// Show brings all the lines back, so the outer ones must be hidden again after it; calling
    /// Show alone would leave a line leading nowhere.
    /// </summary>
    private void ShowAgain(RankView view)
    {
        view.Show();
        HideEndLines(view);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        leagueInfoButton.AddListener(OnLeagueInfoButtonClicked);
        progressInfoButton.AddListener(OnProgressInfoButtonClicked);
    }

    protected override void OnCreate()
    {
        leagueViewTable = new(leagueViewTemplate, leagueViewLayout);
        rankViewTable = new(rankViewTemplate, rankViewLayout);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        var season = GameResource.SeasonData.GetCurrentSeason();
        // Runs before the points and the season number are read below, so those labels show the
        // state after a payout.
        CheckSeasonFinished();
        leagueViewTable!.SetModels(GameResource.LeagueData.GetReverstLeagues()).Show();
        pointText.SetText(PrefSaver.UserPvpData.rp.GetGroupedString(), localization: false);
        // Holds the place until the first OnSeasonTimeChanged brings the real time.
        timeText.Say(Phrase.Format("{0}\n...", Phrase.Key("PvP/msg_end_time")));
        seasonText.SetText("PvP/txt_season", true, GameResource.SeasonData.CurrentSeason);
        this.RegisterListener<EventKey.OnSeasonTimeChanged>(OnSeasonTimeChanged, untilDisable: true);

        // Without a current season the list is empty, and the loops below have nothing to do.
        var ranks = season?.GetReverstRanks().ToArray() ?? [];
        rankViewTable!.SetModels(ranks).Show();
        foreach (var view in rankViewTable.GetViews())
        {
            view.OnCollectReward(OnCollectReward).OnCollectSeasonReward(OnCollectSeasonReward);
            HideEndLines(view);
        }

        // Connects only a listener that exists and is idle, so opening the tab again does not
        // start a second connection.
        if (SeverEventTimeListener.Optional is { IsRunning: false } listener)
            listener.Connect();
        foreach (var rank in ranks)
            rank.Check();
    }
}
