/*
 * Returns the match to normal speed and bars slow motion before the bomb goes off, then allows it
 * again after bombDuration.
 */
using Vantorel.Characters.Players;
using Vantorel.Match.Boosters;

namespace Vantorel.Hud.Boosters;

/// <summary>Fires the bomb, which then plays at full speed to its end.</summary>
public sealed class BombActiveItemView : ActiveItemView
{
    public required ItemController itemController;
    public required BombActiveItemData bombData;

    protected override bool IsHeld => PrefData.IsUseBombItem;

    protected override void Fire(PlayerBase player)
    {
        TimeScale.SetTimeScale(1);
        // ItemController.OnTouchUp returns at once while this is false, so letting go cannot slow
        // the bomb down.
        itemController.CanSlowMotion = false;
        itemController.StartRoutineDelay(bombData.bombDuration, () => itemController.CanSlowMotion = true);
        bombData.Active(player);
    }
}
