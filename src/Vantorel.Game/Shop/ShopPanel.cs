using Vantorel.Frontend.Home;
using Vantorel.Shop.Sellers;
using Vantorel.UI.Tabs;

namespace Vantorel.Shop;

/// <summary>
/// The shop: its sellers in one long list, with tabs that scroll to their sections. It is a tab of the home screen,
/// and a popup over a match.
/// </summary>
public class ShopPanel : DOTweenFrame, IFrameTabListener
{
    public const int GemTab = 0;
    public const int CoinTab = 1;
    public const int ItemTab = 2;

    public ShopSeller[] displayers = [];
    public ButtonBase? backButton;
    public ShopTabController? tabs;

    /// <summary>A seller that is put away whenever the shop is; -1 for none.</summary>
    public int currentTabIndex = -1;

    private Action? onBack;

    public ShopTabController? Tabs => tabs;

    /// <summary>Runs once, the next time the player leaves by the back button.</summary>
    public ShopPanel SetOnBack(Action? action)
    {
        onBack = action;
        return this;
    }

    /// <summary>The tab of the section that sells an item.</summary>
    public static int TabFor(int itemId) =>
        itemId switch
        {
            ItemIds.Coin => CoinTab,
            ItemIds.Gem => GemTab,
            _ => ItemTab,
        };

    /// <summary>A tab that the player picks scrolls to its section.</summary>
    public void OnTabChange(int tab) => tabs?.FocusAt(tab);

    public void ForceTabChange(int tab) { }

    public override string GetCurrentNameFrame() => "Shop";

    public string GetOriginNameFrame() => "menuShop";

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: false, ShowProfileButton: true));
    }

    public override Frame OnBack()
    {
        if (GameInfor.IsInGamePlay())
        {
            base.OnBack();
        }
        else
        {
            var location = GameTracking.TrackingButtonPress(BackButtonName, this);
            var home = HomeHUD.Optional?.GetActiveFrame<HomePanel>();
            home?.Tabs?.ForceSwitchTab(HomePanel.PlayTab, () => GameInfor.GetOnTopFrame()?.ReportShownFrom(location));
        }

        var once = onBack;
        onBack = null;
        once?.Invoke();
        return this;
    }

    protected override void OnCreate() => backButton?.AddListener(() => OnBack());

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        if (backButton.Exists())
            backButton.Object.Active = GameInfor.IsInGamePlay();
        foreach (var seller in displayers)
            seller.Show();
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        if (currentTabIndex >= 0 && currentTabIndex < displayers.Length)
            displayers[currentTabIndex].Object.Active = false;
    }
}
