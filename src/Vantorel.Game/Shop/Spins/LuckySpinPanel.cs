/*
 * Shows either the wheels or the hive, hiding one before it shows the other, and keeps the player
 * on the screen while either is still turning.
 */
using Vantorel.Shop.Hive;
using Vantorel.UI.Tabs;

namespace Vantorel.Shop.Spins;

/// <summary>The lucky spin screen: the wheels on one tab, the hive on the other.</summary>
public sealed class LuckySpinPanel : DOTweenFrame, IFrameTabListener
{
    public required SpinShower spin;
    public required LuckyHiveShower luckyHive;

    public override string GetCurrentNameFrame() => "menuSpin";

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    /// <summary>
    /// Returning this frame refuses the step back until both wheels and the hive have come to rest.
    /// </summary>
    public override Frame OnBack() => spin.IsSpining || luckyHive.IsRolling ? this : base.OnBack();

    public void OnTabChange(int tab) => ForceTabChange(tab);

    public void ForceTabChange(int tab)
    {
        // Tab 1 is the hive; any other number falls to the wheels.
        if (tab == 1)
        {
            spin.Hide();
            luckyHive.Show();
        }
        else
        {
            luckyHive.Hide();
            spin.Show();
        }
    }
}
