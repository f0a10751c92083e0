using Vantorel.UI.Tabs;

namespace Vantorel.Shop.Gifts;

/// <summary>The gift screen: free gifts for videos and time online on one tab, the bonus of a purchase on the other.</summary>
public sealed class GiftPanel : DOTweenFrame, IFrameTabListener
{
    public required VideoMissionShower videoMissionShower;
    public required BonusShower bonusShower;

    public override string GetCurrentNameFrame() => "menuGift";

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    public void OnTabChange(int tab) => ForceTabChange(tab);

    public void ForceTabChange(int tab)
    {
        if (tab == 1)
        {
            videoMissionShower.Hide();
            bonusShower.Show();
        }
        else
        {
            bonusShower.Hide();
            videoMissionShower.Show();
        }
    }
}
