/*
 * Shows one boss pass panel at a time and steps through the list with the previous and next
 * buttons. The button handlers only move CurIndex and call UpdateView, which brings it back into
 * range, sets the buttons and their notification marks, and activates the chosen panel. A mark
 * looks only at the neighbouring panel, using the progress for that panel's difficulty.
 */
using Vantorel.Match;

namespace Vantorel.Frontend.BattlePasses;

/// <summary>
/// Holds the boss passes of the three difficulties, and pages between them. Panel i measures difficulty i + 1.
/// </summary>
public sealed class BattlePassBossPanel : DOTweenFrame
{
    public List<BattlePassPanel> battlesPassPopup = [];
    public ButtonBase? btnPrev;
    public ButtonBase? btnNext;
    public UNotiGraphic notiButtonNext = new();
    public UNotiGraphic notiButtonPrev = new();

    public int CurIndex { get; private set; }

    public override string GetCurrentNameFrame() => "menuBattlePassBoss";

    /// <summary>The bosses beaten at a difficulty; the campaign's stars when there is no boss data.</summary>
    public static int GetCurrentProgress(DifficultMode mode) =>
        GameResource.BossBattleData is { } bosses
            ? bosses.CalulateNumberBossUnlock(mode)
            : PrefData.NumberStarCollected;

    public void ButtonPrev()
    {
        CurIndex--;
        UpdateView();
    }

    public void ButtonNext()
    {
        CurIndex++;
        UpdateView();
    }

    public void UpdateView()
    {
        var count = battlesPassPopup.Count;
        // The buttons may step one past either end: with three panels, index 3 returns to 2. The
        // inner Max keeps the upper bound at 0 for an empty list, since Clamp throws when its
        // maximum is below its minimum.
        CurIndex = Math.Clamp(CurIndex, 0, Math.Max(0, count - 1));
        btnPrev.Present(true, show: CurIndex > 0);
        btnNext.Present(true, show: CurIndex < count - 1);
        // The range test comes first, so FirstHasClaim is not given an index outside the list.
        notiButtonPrev.SetState(CurIndex > 0 && FirstHasClaim(CurIndex - 1));
        notiButtonNext.SetState(CurIndex < count - 1 && FirstHasClaim(CurIndex + 1));

        for (var i = 0; i < count; i++)
        {
            var panel = battlesPassPopup[i];
            if (i == CurIndex)
            {
                panel.Object.Active = true;
                panel.UpdateView(panel.GetCurrentIndex());
            }
            else
            {
                panel.Object.Active = false;
            }
        }
    }

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        btnPrev?.AddListener(ButtonPrev);
        btnNext?.AddListener(ButtonNext);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        UpdateView();
    }

    /// <summary>
    /// Only the first pass of the panel counts, and a panel without passes gives false.
    /// </summary>
    private bool FirstHasClaim(int panelIndex)
    {
        var panel = battlesPassPopup[panelIndex];
        var data = panel.HardData;
        return data.battlePasses.Count > 0
            && data.battlePasses[0].HasClaim(data.ClaimState, GetCurrentProgress((DifficultMode)(panelIndex + 1)));
    }
}
