using System.Globalization;
using Vantorel.Frontend.Hangar;
using Vantorel.Frontend.Head;
using Vantorel.Frontend.Home;
using Vantorel.Hud.Results;
using Vantorel.UI.Tabs;

namespace Vantorel.UI.Ships;

/// <summary>
/// Tells the player, right after a campaign win, of the ship that the level now reached puts on sale, and offers to
/// go to it in the hangar.
/// </summary>
public class ShipUnlockListener : Component
{
    public const string NameFrame = "menuUnlockShip";

    // Lets the win settle before the notice covers it.
    private const float NoticeDelay = 0.25f;

    public required ShipData ship;

    private Tween? delay;

    /// <summary>The first locked ship, in catalogue order, that is sold from the level that the player has reached.</summary>
    public Ship? FindNewShip()
    {
        var reached = PrefData.UnlockLevelCampain + 1;
        return ship.GetAllShip(ignoreLocked: false)
            .FirstOrDefault(each => !each.IsUnlocked && each.LevelRequire == reached);
    }

    protected override void OnStarted() =>
        EventDispatcher.Instance.AddListener(EventKey.OnUnlockLevelCampaign, OnUnlockLevelCampaign);

    protected override void OnDestroyed()
    {
        if (EventDispatcher.Initialized)
            EventDispatcher.Instance.RemoveListener(EventKey.OnUnlockLevelCampaign, OnUnlockLevelCampaign);
    }

    private void OnUnlockLevelCampaign()
    {
        delay?.Kill();
        delay = Tweens.Delay(NoticeDelay, Announce).BoundTo(this);
    }

    private void Announce()
    {
        if (FindNewShip() is not { } found)
            return;

        StartRoutine(Notice(found));
        GameTracking.TrackWeaponUnlocked(found.id.ToString(CultureInfo.InvariantCulture), UnlockWay.Normal);
    }

    private IEnumerable<Wait> Notice(Ship found)
    {
        yield return Wait.Frame;

        var previous = GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        var popup = PopupHUD.Instance.Show<BuyConfirmPopup>();
        popup
            .SetCost(null, false)
            .SetRewards(new ItemStack(found.id, 1))
            .SetTitleKey("DailyReward/title_congratulation")
            .SetMessageKey("Generic/msg_unlocked_new_ship")
            .SetConfirmContent(Phrase.Key("Generic/txt_get_now"))
            .OnPreConfirm(() => GameTracking.TrackingButtonPress("btn_Claim", locationButton: ""))
            .OnConfirm(() => GoToShip(found))
            .SetCurrentNameFrame(NameFrame);
        popup.ReportShownFrom(previous);
    }

    private void GoToShip(Ship found)
    {
        var fleet = ship.GetAllShip(ignoreLocked: false).ToList();
        var index = fleet.IndexOf(found) is >= 0 and var at ? at : fleet.Count;
        MatchExit.GoHome(NameFrame, () => OpenHangarAt(index));
    }

    private static void OpenHangarAt(int index)
    {
        if (HomeHUD.Optional?.GetActiveFrame<HomePanel>() is not { Tabs: FrameTabController tabs })
            return;

        tabs.ForceSwitchTab(
            HomePanel.HangarTab,
            () =>
            {
                HeadHUD.ShowBar();
                HomeHUD.Instance.GetActiveFrame<ShipPanel>()?.ShowShip(index);
                GameInfor.GetOnTopFrame()?.ReportShownFrom(NameFrame);
            }
        );
    }
}
