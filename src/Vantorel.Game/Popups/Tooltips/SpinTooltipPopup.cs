/*
 * Passes the rewards of a wheel to its displayer, and does nothing with them when no displayer is
 * set.
 */
using Vantorel.Shop.Spins;
using Vantorel.UI.Chances;

namespace Vantorel.Popups.Tooltips;

/// <summary>Tells the chances of a wheel.</summary>
public class SpinTooltipPopup : BasePopup
{
    public SimpleSpinCollectionDisplayer? displayer;

    public SpinTooltipPopup SetInfo(SpinReward[] rewards)
    {
        displayer?.ShowAll(rewards);
        return this;
    }
}
