/*
 * Lists the combat power ranges, with the name of the player's range and the total power. Both are
 * worked out at each showing, so a change of power while the panel is open appears at the next
 * one. On gaining focus it asks by event for a back button and no profile button.
 */
using Vantorel.UI.Items;

namespace Vantorel.Popups.Vip;

/// <summary>The ranges of combat power that PvP pairs players by, with the player's own marked.</summary>
public class CombatPowerPanel : DOTweenFrame
{
    public required PowerRangeCollectionDisplayer collectionDisplayer;
    public Text? txtCurrentName;
    public Text? txtCurrentCP;

    public override string GetCurrentNameFrame() => "menuCombatPower";

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        var data = GameResource.CombatPowerData;
        collectionDisplayer.ShowAll(data.combatpowerRanges);

        var power = CombatPowerCalculator.TotalCombatPower();
        var range = data.GetPvpRangeByCP(power);
        // No range for this power gives an empty name.
        txtCurrentName.Present(range is null ? "" : Phrase.Key(range.NameRange));
        txtCurrentCP.Present(power.GetGroupedString());
    }
}
