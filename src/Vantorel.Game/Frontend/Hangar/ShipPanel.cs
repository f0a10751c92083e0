using System.Globalization;
using Vantorel.Data.Skills;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Skins;
using Vantorel.UI.Ships;
using Vantorel.UI.Skills;
using Vantorel.UI.Tabs;

namespace Vantorel.Frontend.Hangar;

/// <summary>
/// The hangar, in three tabs: the ships and the drones, each a row with the chosen one's page above it, and the
/// skills. The ship on show is flown live while the ships' tab is on top with nothing over it.
/// </summary>
public sealed partial class ShipPanel : DOTweenFrame, IFrameTabListener
{
    public const int ShipsTab = 0;
    public const int DronesTab = 1;
    public const int SkillsTab = 2;
    private const float FocusDelay = 0.25f;
    private const float FocusSeconds = 0.5f;
    private const float PreviewDelay = 0.5f;

    public required DetailShipDisplayer detailShipDisplayer;
    public required DetailDroneDisplayer detailDroneDisplayer;

    /// <summary>What the skills' tab shows in place of the row and the pages.</summary>
    public required SceneObject detailSkillDisplayer;
    public required SimpleShipCollectionDisplayer displayerShip;
    public required ScrollView scrollRect;
    public required SimpleSkillCollectionDisplayer displayerSkill;

    /// <summary>The hangar's own tab bar, kept in step when the game chooses a tab.</summary>
    public FrameTabController? tabs;

    /// <summary>Makes the owned ship on show the one flown, as a tap on its slot does.</summary>
    public ButtonBase? flyButton;

    /// <summary>Stands in the fly button's place under the ship that is flown.</summary>
    public SceneObject? flyingMark;

    private Tween? focusTween;
    private Tween? delayTween;
    private Ship[] ships = [];
    private SkillData[] skills = [];
    private SimpleShipDisplayer? currentDisplayer;
    private bool focus;
    private bool syncingTabs;
    private BaseDetailShipDisplayer? currentDetailDisplayer;

    public int CurrentTabIndex { get; private set; } = -1;

    /// <summary>The page of the ships' tab or of the drones'.</summary>
    public BaseDetailShipDisplayer CurrentDetailDisplayer => currentDetailDisplayer ?? detailShipDisplayer;

    public FrameTabController? Tabs => tabs;

    public int CurrentIndex => displayerShip.IndexOf(currentDisplayer);

    public override string GetCurrentNameFrame() =>
        CurrentDetailDisplayer.NameContentTab + CurrentIndex.ToString(CultureInfo.InvariantCulture);

    public string GetOriginNameFrame() => "menuShip";

    /// <summary>Shows a ship's page; the ship that the player flies stays as it was.</summary>
    public void ShowShip(int index) => displayerShip.Select(index);

    /// <summary>Tries a skill on the first starter ship, without a drone and for no energy.</summary>
    public void OnTrySkill(SimpleSkillDisplayer displayer)
    {
        var location = GameTracking.TrackingButtonPress("btn_try", locationButton: "");
        TryFlight.Start(
            location,
            isTryShip: true,
            TryFlight.StarterShipId,
            droneId: -1,
            shipIndex: 0,
            skinIndex: -1,
            displayer.Model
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

        CurrentDetailDisplayer.SetModel(ship).Show();
        ShowFlying();
        FocusAt(displayer);
        if (changed)
            GameInfor.GetOnTopFrame()?.ReportShownFrom("upShip" + ship.DisplayName);

        currentDisplayer = displayer;
        CurrentDetailDisplayer.SetNextButtonState(true, CurrentIndex < ships.Length - 1);
        CurrentDetailDisplayer.SetPreviousButtonState(true, CurrentIndex > 0);
    }

    public override void OnFocus(bool focus)
    {
        this.focus = focus;
        delayTween?.Kill();
        if (CurrentTabIndex == ShipsTab && CurrentDetailDisplayer == detailShipDisplayer)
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
        if (CurrentTabIndex != SkillsTab)
            CurrentDetailDisplayer.Show();
    }

    protected override void OnDisabled() => ChangeState(false);

    private static void ChangeState(bool active) =>
        EventDispatcher.Instance.Dispatch(new EventKey.Simulate.ChangeState(active));

    private void Step(int by, string button)
    {
        var index = CurrentIndex;
        GameTracking.TrackingButtonPress(button, this, GetCurrentNameFrame());
        if (by > 0)
            CurrentDetailDisplayer.SetPreviousButtonState(true, true);
        else
            CurrentDetailDisplayer.SetNextButtonState(true, true);
        displayerShip.Select(index + by);
        GameInfor
            .GetOnTopFrame()
            ?.ReportShownFrom("upShip" + (by > 0 ? index + 2 : index).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Flies the ship on show from now on, when the player owns it. This button is the one way to choose: a tap on a
    /// slot, the arrows and the game's own jumps to a ship only turn the page.
    /// </summary>
    public void FlyShownShip()
    {
        if (CurrentTabIndex != ShipsTab || currentDisplayer?.Model is not { IsUnlocked: true } ship)
            return;

        GameTracking.TrackingButtonPress("btn_fly", this, GetCurrentNameFrame());
        GameResource.ShipData.Choose(ship);
        ShowFlying();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        flyButton?.AddListener(FlyShownShip);
    }

    private void ShowFlying()
    {
        foreach (var slot in displayerShip.GetAllDisplayer())
            slot.ShowFlying();

        var shown = CurrentTabIndex == ShipsTab ? CurrentDetailDisplayer.Model : null;
        var flown = shown is not null && shown == GameResource.ShipData.OwnShip();
        flyButton?.Object.Active = shown is { IsUnlocked: true } && !flown;
        flyingMark?.Active = flown;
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
        if (CurrentTabIndex != ShipsTab || CurrentDetailDisplayer != detailShipDisplayer)
            return;

        if (changed.Hud.Exists() && changed.Hud.GetActiveFrameCount() > 0)
            ChangeState(false);
        else if (focus)
            delayTween = Tweens.Delay(PreviewDelay, () => ChangeState(focus)).BoundTo(this);
        else
            ChangeState(false);
    }
}
