/*
 * Switches the buttons of the top bar and resizes the currency strip as frames come and go. Back
 * and profile follow the HeadControl that a screen asks for, until a popup covers the screen and
 * OnPopupHUDChanged imposes its own pair. The settings button ignores those requests:
 * CheckSettingButton looks at the frames on top of the three layers instead. OnCreate subscribes
 * to the layers' change events, and OnDestroyed takes the same handlers off.
 */
using Vantorel.Data.Bonuses;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Play;
using Vantorel.Hud;
using Vantorel.Popups.Profile;
using Vantorel.Popups.Settings;
using Vantorel.Services.Cloud;
using Vantorel.UI.Counters;

namespace Vantorel.Frontend.Head;

/// <summary>The top bar: the currencies, and whichever of the back, profile and settings buttons suit the screen.</summary>
public sealed class HeadPanel : DOTweenFrame
{
    private const float SettingsDelay = 1;

    private static readonly (Vector2 Size, Vector2 Position) besideSettings = (new(-352, 0), Vector2.Zero);
    /// <summary>
    /// Without the button the strip is 136 wider (-216 against -352) and moves by half of that, 68.
    /// With a centred pivot its left edge therefore stays put while the right edge takes the freed
    /// room.
    /// </summary>
    private static readonly (Vector2 Size, Vector2 Position) withoutSettings = (new(-216, 0), new(68, 0));

    public required ButtonBase profileButton;
    public required ButtonBase backButton;
    public required ButtonBase settingButton;
    public required Rect currencyRect;
    public SelectableCurrencyItemListener[] currencyButtons = [];

    private Tween? settingsActivation;

    public ButtonBase ProfileButton => profileButton;

    public ButtonBase BackButton => backButton;

    /// <summary>Something covers the screen, other than a popup that starts a level and so counts as a screen itself.</summary>
    public bool HasPopup => Covers(PopupHUD.Optional) || Covers(IngameHUD.Optional);

    /// <summary>
    /// A popup or in-game layer that does not exist counts as empty, but the home layer must exist
    /// and have PlayPanel on top.
    /// </summary>
    private static bool IsPlayMenuBare =>
        PopupHUD.Optional?.GetFrameOnTop() is null
        && IngameHUD.Optional?.GetFrameOnTop() is null
        && HomeHUD.Optional?.GetFrameOnTop() is PlayPanel;

    /// <summary>
    /// A request made under a popup is dropped here; OnPopupHUDChanged applies HeadHUD's
    /// CurrentControl once nothing covers the screen.
    /// </summary>
    public void HeadControl(EventKey.HeadControl control)
    {
        if (!HasPopup)
            ShowButtons(control.ShowBackButton, control.ShowProfileButton);
    }

    public HeadPanel SetCurrencyButtonState(bool interactable, bool show = true)
    {
        foreach (var counter in currencyButtons)
            counter.SetSelectButtonState(interactable, show);
        return this;
    }

    public void OnProfileButtonClicked()
    {
        GameTracking.TrackingButtonPress("btn_profile");
        if (HomeHUD.HasInstance)
            PopupHUD.Instance.Show<ProfilePopup>().ShowUser(GameCenter.Instance.GetUserId(), true);
    }

    public void OnBackButtonClicked() => HUDManager.Back();

    public void OnSettingButtonClicked() => PopupHUD.Instance.Open<SettingPopup>("btn_setting");

    protected override void OnCreate()
    {
        profileButton.AddListener(OnProfileButtonClicked);
        backButton.AddListener(OnBackButtonClicked);
        settingButton.AddListener(OnSettingButtonClicked);

        var bus = EventDispatcher.Instance;
        bus.AddListener<EventKey.PopupHUDChanged>(OnPopupHUDChanged);
        bus.AddListener<EventKey.HomeHUDChanged>(CheckSettingButton);
        bus.AddListener<EventKey.IngameHUDChanged>(CheckSettingButton);
    }

    /// <summary>
    /// Must mirror OnCreate, or the dispatcher would go on calling a destroyed panel.
    /// </summary>
    protected override void OnDestroyed()
    {
        var bus = EventDispatcher.Instance;
        bus.RemoveListener<EventKey.PopupHUDChanged>(OnPopupHUDChanged);
        bus.RemoveListener<EventKey.HomeHUDChanged>(CheckSettingButton);
        bus.RemoveListener<EventKey.IngameHUDChanged>(CheckSettingButton);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        CheckSettingButton();
        HeadControl(HeadHUD.Instance.CurrentControl);
        if (BenefitSystem.GetBoolValueBonus(BonusEnum.InfinityEnergy))
            GameResource.PlayerInventory.AddInfiniteItem(ItemIds.Energy);
        // Comes after HeadControl, which may just have switched the profile button on.
        if (GameInfor.IsInGamePlay())
            profileButton.Object.Active = false;
    }

    /// <summary>
    /// A missing layer and an empty one both give null, so neither covers anything.
    /// </summary>
    private static bool Covers(HUD? layer) => layer?.GetFrameOnTop() is not (null or ILevelStartPopup);

    private void OnPopupHUDChanged()
    {
        CheckSettingButton();
        if (HasPopup)
            ShowButtons(back: false, profile: true);
        else
            HeadControl(HeadHUD.Instance.CurrentControl);
    }

    private void ShowButtons(bool back, bool profile) =>
        (backButton.Object.Active, profileButton.Object.Active) = (back, profile);

    // The delay keeps the button from flickering between one start-up popup and the next.
    private void CheckSettingButton()
    {
        // A wait still pending must go first, or it would show the button over a popup opened
        // during the delay. Each change on a bare play menu also starts the wait afresh.
        settingsActivation?.Kill();
        if (IsPlayMenuBare)
            settingsActivation = Tweens
                .Delay(SettingsDelay, () => ShowSettingButton(true), realTime: false)
                .BoundTo(this);
        else
            ShowSettingButton(false);
    }

    private void ShowSettingButton(bool show)
    {
        settingButton.Object.Active = show;
        (currencyRect.SizeDelta, currencyRect.AnchoredPosition) = show ? besideSettings : withoutSettings;
    }
}
