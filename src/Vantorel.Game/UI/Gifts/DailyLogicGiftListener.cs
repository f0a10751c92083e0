using Vantorel.Data.Packs;
using Vantorel.Frontend.Checks;
using Vantorel.Platform.Store;

namespace Vantorel.UI.Gifts;

/// <summary>
/// Pays the day's gift of each subscription that runs when its screen starts. Several due at once fill the one reward
/// popup in turn, and closing it looks again.
/// </summary>
public class DailyLogicGiftListener : Component
{
    public SubscriptionPack[] packs = [];

    private Action<Frame>? onHidden;

    protected override void OnStarted() => CheckGift();

    public void CheckGift()
    {
        foreach (var pack in packs)
        {
            // A subscription that was never taken out, or has run out, pays nothing.
            if (CheckSubcription.StatusOf(pack) != SubscriptionStatus.Active)
                continue;
            if (!PrefSaver.instance.CanGetDailyLoginGiftToday(pack.id))
                continue;

            PrefSaver.instance.SetDailyLoginGiftCollectTime(pack.id, Clock.Today.AddDays(1));
            ItemStack[] rewards = [.. pack.rewards.Select(stack => new ItemStack(stack.Id, stack.Amount))];
            GameResource.PlayerInventory.Add(rewards);

            var previous = GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
            var popup = Payout.Show(rewards).SetCurrentNameFrame(pack.SuccessPanel).SetPreviousNameFrame(previous);
            GameTracking.TrackingMenuShow(popup);

            onHidden ??= _ => CheckGift();
            popup.OnHidden.RemoveListener(onHidden);
            popup.OnHidden.AddListener(onHidden);
        }
    }
}
