using System.Globalization;
using Vantorel.Data.Modes;
using Vantorel.Frontend.Head;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Skins;
using Vantorel.UI.Ships;
using Vantorel.UI.Tabs;

namespace Vantorel.Frontend.Hangar;

/// <summary>
/// The hangar: a row of the player's craft with the chosen one's page above it. The ship on show is flown live
/// while the hangar is on top with nothing over it.
/// </summary>
public sealed class ShipPanel : DOTweenFrame, IFrameTabListener
{
    public const int ShipsTab = 0;
    public const int DronesTab = 1;
    public const int SkillsTab = 2;
    private const float FocusDelay = 0.25f;
    private const float FocusSeconds = 0.5f;
    private const float PreviewDelay = 0.5f;

    public required DetailShipDisplayer detailShipDisplayer;

    // TODO(frontend): the drone page (DetailDroneDisplayer) and the skill list with its detail, for tabs 1 and 2
    public required SimpleShipCollectionDisplayer displayerShip;
    public required ScrollView scrollRect;

    private Tween? focusTween;
    private Tween? delayTween;
    private Ship[] ships = [];
    private SimpleShipDisplayer? currentDisplayer;
    private bool focus;

    public int CurrentTabIndex { get; private set; } = -1;

    public BaseDetailShipDisplayer CurrentDetailDisplayer => detailShipDisplayer;

    public int CurrentIndex => displayerShip.IndexOf(currentDisplayer);

    public override string GetCurrentNameFrame() =>
        CurrentDetailDisplayer.NameContentTab + CurrentIndex.ToString(CultureInfo.InvariantCulture);

    public string GetOriginNameFrame() => "menuShip";

    /// <summary>Only the ships' tab is built so far, so every tab leads there.</summary>
    public void ForceTabChange(int index)
    {
        CurrentTabIndex = ShipsTab;
        delayTween?.Kill();
        ChangeState(true);
        LoadShips();
        displayerShip.Select(0);
    }

    public void OnTabChange(int index)
    {
        if (CurrentTabIndex < 0)
        {
            ForceTabChange(index);
            return;
        }

        GameTracking.TrackingButtonPress("btn_tab" + CurrentDetailDisplayer.NameButtonTab, this);
        ForceTabChange(index);
        GameInfor.GetOnTopFrame()?.ReportShownFrom(GetCurrentNameFrame());
    }

    public void ShowShip(int index) => displayerShip.Select(index);

    /// <summary>Where a try match comes back to: the hangar, on the ship that was tried.</summary>
    public static void ReturnFromTry()
    {
        HeadHUD.Instance.Show<HeadPanel>();
        var from = GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        if (HomeHUD.Optional?.GetActiveFrame<HomePanel>() is not { Tabs: { } tabs })
            return;

        tabs.ForceSwitchTab(
            HomePanel.HangarTab,
            () =>
            {
                if (HomeHUD.Instance.GetActiveFrame<ShipPanel>() is not { } hangar)
                    return;

                // TODO(frontend): the drone page, for a drone's try
                var season = SeasonGameData.Instance;
                if (season.isTryShip)
                    hangar.ShowShip(GameResource.ShipData.GetIndexShip(season.startShipId));
                hangar.ReportShownFrom(from);
            }
        );
    }

    public void Reload() => displayerShip.ShowAll(ships);

    public void OnNext() => Step(+1, "btn_next");

    public void OnPrevious() => Step(-1, "btn_previous");

    public void OnShipSelected(SimpleShipDisplayer displayer)
    {
        var ship = displayer.Model!;
        ship.Check();
        var changed = displayer != currentDisplayer;
        if (changed)
            GameTracking.TrackingButtonPress("btn_ship" + ship.DisplayName, this, GetCurrentNameFrame());

        detailShipDisplayer.SetModel(ship).Show();
        FocusAt(displayer);
        if (changed)
            GameInfor.GetOnTopFrame()?.ReportShownFrom("upShip" + ship.DisplayName);

        currentDisplayer = displayer;
        detailShipDisplayer.SetNextButtonState(true, CurrentIndex < ships.Length - 1);
        detailShipDisplayer.SetPreviousButtonState(true, CurrentIndex > 0);
    }

    public override void OnFocus(bool focus)
    {
        this.focus = focus;
        delayTween?.Kill();
        if (CurrentTabIndex == ShipsTab)
            ChangeState(focus);
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: false, ShowProfileButton: true));
    }

    /// <summary>The back key leads to the play menu; the tab switch puts the hangar away.</summary>
    public override Frame OnBack()
    {
        var location = GameTracking.TrackingButtonPress(BackButtonName, this);
        var home = Hud!.GetActiveFrame<HomePanel>();
        home?.Tabs?.ForceSwitchTab(HomePanel.PlayTab, () => GameInfor.GetOnTopFrame()?.ReportShownFrom(location));
        return this;
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        if (PopupHUD.Optional is { } popups && popups.GetActiveFrameCount() > 0)
            OnPopupHUDChanged(new EventKey.PopupHUDChanged(popups));
        EventDispatcher.Instance.AddListener<EventKey.PopupHUDChanged>(OnPopupHUDChanged);
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        Hud!.HideInstant(Hud.GetActiveFrame<SkinPanel>());
        EventDispatcher.Instance.RemoveListener<EventKey.PopupHUDChanged>(OnPopupHUDChanged);
    }

    protected override void OnResume(Action? onCompleted, bool instant)
    {
        base.OnResume(onCompleted, instant);
        CurrentDetailDisplayer.Show();
    }

    protected override void OnDisabled() => ChangeState(false);

    private static void ChangeState(bool active) =>
        EventDispatcher.Instance.Dispatch(new EventKey.Simulate.ChangeState(active));

    private void LoadShips()
    {
        ships = [.. GameResource.ShipData.GetAllShip(ignoreLocked: false)];
        Array.ForEach(ships, ship => ship.CheckTab());
        EventDispatcher.Instance.Dispatch(EventKey.OnTabShipChecked);
        detailShipDisplayer.OnReload(Reload).OnNext(OnNext).OnPrevious(OnPrevious);
        detailShipDisplayer.Object.Active = true;
        displayerShip.OnSelect(OnShipSelected);
        displayerShip.ShowAll(ships);
    }

    private void Step(int by, string button)
    {
        var index = CurrentIndex;
        GameTracking.TrackingButtonPress(button, this, GetCurrentNameFrame());
        if (by > 0)
            detailShipDisplayer.SetPreviousButtonState(true, true);
        else
            detailShipDisplayer.SetNextButtonState(true, true);
        displayerShip.Select(index + by);
        GameInfor
            .GetOnTopFrame()
            ?.ReportShownFrom("upShip" + (by > 0 ? index + 2 : index).ToString(CultureInfo.InvariantCulture));
    }

    private void FocusAt(SimpleShipDisplayer? entry)
    {
        focusTween?.Kill();
        if (entry is null)
            return;

        focusTween = Tweens
            .Delay(
                FocusDelay,
                () =>
                    focusTween = scrollRect
                        .TweenHorizontalPosition(
                            Numbers.Clamp01(scrollRect.GetHorizotalNormalizedPositionAt(entry.Object)),
                            FocusSeconds
                        )
                        .Eased(Ease.InOutCubic)
                        .InRealTime()
                        .BoundTo(this)
            )
            .BoundTo(this);
    }

    // A popup over the hangar stops the preview; it comes back a moment after the last one closes.
    private void OnPopupHUDChanged(EventKey.PopupHUDChanged changed)
    {
        delayTween?.Kill();
        if (CurrentTabIndex != ShipsTab)
            return;

        if (changed.Hud.Exists() && changed.Hud.GetActiveFrameCount() > 0)
            ChangeState(false);
        else if (focus)
            delayTween = Tweens.Delay(PreviewDelay, () => ChangeState(focus)).BoundTo(this);
        else
            ChangeState(false);
    }
}
