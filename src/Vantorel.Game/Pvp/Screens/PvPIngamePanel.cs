/*
 * Runs the duel overlay from events of the match. OnEnabled subscribes the handlers, which send
 * player data to one of the two strips and update the clock, the crown and the game-over
 * countdown. OnShow clears what an earlier duel left, fills both strips from PvPManager, and calls
 * OnStartBattle itself if the battle is already running. The banner is a chain: OnStartBattle
 * hides it and waits, Appear scales it in, and Split drives its halves apart. OnPVPCompleted works
 * out the rank bar's fill before and after the duel and hands both to the result screen.
 */
using System.Globalization;

namespace Vantorel.Pvp.Screens;

/// <summary>
/// Beside the combat HUD in a duel: both pilots' strips, the match clock, the crown of the leader, the countdown after a
/// side is out, and the banner at the start. At the end it opens the result screen.
/// </summary>
public sealed class PvPIngamePanel : DOTweenFrame
{
    public const int MatchSeconds = 300;

    public required PvPIngameInfo local;
    public required PvPIngameInfo competitor;
    public TMPElement currentTime = new();
    public TMPElement timeLeft = new();
    public SceneObject? deadDescription;
    public SceneObject? apearGO;
    public SceneObject? apearLeftGO;
    public SceneObject? apearRightGO;
    public SceneObject? apearCenterGO;

    /// <summary>
    /// Kept so that a new OnStartBattle can stop the tweens of a banner that is still moving.
    /// </summary>
    private Tween? apearTween;
    private Tween? apearLeftTween;
    private Tween? apearRightTween;

    public SceneObject? DeadDescription => deadDescription;

    public override string GetCurrentNameFrame() => "ingamePvP";

    /// <summary>
    /// Returning this panel without calling the base keeps it in place when the player goes back
    /// during a duel.
    /// </summary>
    public override Frame OnBack() => this;

    public void ShowIngameInfo(PvPPlayer? localPlayer) => local.ShowData(localPlayer);

    public void ShowOpponentInfo(PvPPlayer? opponent) => competitor.ShowData(opponent);

    /// <summary>
    /// Data that is not the manager's LocalPlayer goes to the competitor's strip.
    /// </summary>
    public void OnBattleUpdate(EventKey.OnBattleUpdate e) =>
        (e.Data == PvPManager.Instance.LocalPlayer ? local : competitor).ShowData(e.Data);

    /// <summary>
    /// The event carries the seconds already played, and the clock shows what remains: 45 gives 300
    /// - 45 = 255. A payload that is not an int leaves the clock as it was.
    /// </summary>
    public void OnCountOn(object? value)
    {
        if (value is int seconds)
            currentTime.SetText((MatchSeconds - seconds).ToString(CultureInfo.InvariantCulture), localization: false);
    }

    public void OnCoundownGameOver(EventKey.OnCoundownGameOver e)
    {
        // The description shows only while no life is left; an update with Life of 1 or more hides
        // it again. The time is held at 0, so a LeftTime of -1 still reads 0.
        deadDescription?.Active = e.Life < 1;
        timeLeft.SetText(Math.Max(0, e.LeftTime).ToString(CultureInfo.InvariantCulture), localization: false);
    }

    public void OnResultBattleChanged(EventKey.OnResultBattleChanged e) => ShowCrown(e.Result);

    public void OnStartBattle()
    {
        if (!apearGO.Exists())
            return;

        // Hidden first, so the banner stays out of sight for the half second before Appear. The
        // whole run takes 0.5 + 0.5 + 0.2 + 0.5 = 1.7 seconds.
        apearGO.Active = false;
        apearTween?.Kill();
        apearLeftTween?.Kill();
        apearRightTween?.Kill();
        Tweens.Delay(0.5f, Appear);
    }

    public void OnPVPCompleted(EventKey.OnPVPCompleted e)
    {
        if (PopupHUD.Optional is not { } popups)
            return;

        PvPGameOver screen = e.IsWin ? popups.Show<PvPWinGame>() : popups.Show<PvPGameOver>();
        var seasons = GameResource.SeasonData;
        var (before, now) = (seasons.GetRankByLevel(e.PreviousRank), seasons.GetRankByLevel(e.CurrentRank));
        // The old points can be measured only against the rank they were won in. When the rank has
        // changed, a win therefore starts the new rank's bar empty and a loss starts it full.
        var previous =
            e.PreviousRank == e.CurrentRank ? Fill(e.PreviousPoint, before)
            : e.IsWin ? 0f
            : 1f;
        screen.SetResult(e.IsWin, e.MatchModel, e.Wave, e.CurrentPoint, Fill(e.CurrentPoint, now), previous);
        screen.SetEnd(e.End);
    }

    /// <summary>How far the points have come within the rank, from 0 to 1; a negative low end counts from 0.</summary>
    public static float Fill(int points, Ladder.Rank? rank)
    {
        if (rank is null)
            return 0;

        // Both ends belong to the rank, hence the + 1: for 100 to 199 the span is 100, so 150
        // points give 0.5 and 199 give 0.99. An upper end below the low one, such as 1000 to -1,
        // gives a span of -1000 and counts as full, which also keeps a zero span out of the
        // division.
        var low = Math.Max(0, rank.scoreRange.x);
        var span = rank.scoreRange.y - low + 1f;
        return span <= 0 ? 1 : (points - low) / span;
    }

    protected override void OnEnabled()
    {
        this.RegisterListener<EventKey.OnBattleUpdate>(OnBattleUpdate, untilDisable: true);
        this.RegisterListener(EventKey.OnPVPCountOn, OnCountOn, untilDisable: true);
        this.RegisterListener<EventKey.OnCoundownGameOver>(OnCoundownGameOver, untilDisable: true);
        this.RegisterListener<EventKey.OnResultBattleChanged>(OnResultBattleChanged, untilDisable: true);
        this.RegisterListener<EventKey.OnStartBattle>(OnStartBattle, untilDisable: true);
        this.RegisterListener<EventKey.OnPVPCompleted>(OnPVPCompleted, untilDisable: true);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        apearGO?.Active = false;
        deadDescription?.Active = false;
        ShowCrown(0);
        currentTime.SetText(MatchSeconds.ToString(CultureInfo.InvariantCulture), localization: false);

        // Both pilots are known by now; the strips are not left blank until the first published change comes in.
        var manager = PvPManager.Instance;
        if (manager.LocalPlayer is { } you)
            ShowIngameInfo(you);
        if (manager.Opponent is { } rival)
            ShowOpponentInfo(rival);

        // The battle starts while the scene is still fading in, before this panel can hear of it.
        if (PvPManager.Instance.LocalStatus == PvPStatus.InBattle)
            OnStartBattle();
    }

    /// <summary>
    /// A result of 1 crowns the local player and -1 the competitor; any other value, such as the 0
    /// from OnShow, clears both crowns.
    /// </summary>
    private void ShowCrown(int result)
    {
        local.KingHighlight?.Active = result == 1;
        competitor.KingHighlight?.Active = result == -1;
    }

    private void Appear()
    {
        // Checked again because the banner may have been destroyed during the delay.
        if (!apearGO.Exists())
            return;

        apearGO.Active = true;
        apearCenterGO?.Active = true;
        // Split leaves the halves 1000 units out and the centre hidden, so each run has to put
        // them back before the banner shrinks from 2.5 to 1.
        apearGO.LocalScale = new Vector2(2.5f);
        apearGO.LocalPosition = Vector2.Zero;
        apearLeftGO?.LocalPosition = Vector2.Zero;
        apearRightGO?.LocalPosition = Vector2.Zero;
        apearTween = apearGO.TweenScale(1, 0.5f).Eased(Ease.OutCubic).OnComplete(() => Tweens.Delay(0.2f, Split));
    }

    private void Split()
    {
        apearCenterGO?.Active = false;
        apearLeftTween = apearLeftGO?.TweenLocalMove(new Vector2(-1000, 0), 0.5f).Eased(Ease.InCubic);
        // Both halves move for the same half second, so the end of the right one's move is used to
        // hide the whole banner.
        apearRightTween = apearRightGO
            ?.TweenLocalMove(new Vector2(1000, 0), 0.5f)
            .Eased(Ease.InCubic)
            .OnComplete(() => apearGO?.Active = false);
    }
}
