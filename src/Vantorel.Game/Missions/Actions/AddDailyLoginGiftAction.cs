/*
 * Starts a subscription by marking the pack as bought, switching on its benefit and storing
 * tomorrow as its gift date. The second action runs all of that through the base call, then stores
 * its special gift allowance. Neither invokes onCompleted.
 */
using Vantorel.Data.Packs;

namespace Vantorel.Missions.Actions;

/// <summary>Begins a subscription. Its first daily gift comes tomorrow.</summary>
public class AddDailyLoginGiftAction : GameAction
{
    public required SubscriptionPack pack;

    public override void Execute(object? user, Action? onCompleted)
    {
        PrefData.SetBuySubPack(pack.id, true);
        pack.ActiveBenefitAction();
        PrefSaver.instance.SetDailyLoginGiftCollectTime(pack.id, Dates.AddDays(Clock.Today, 1));
    }
}

/// <summary>Begins a subscription that also allows special gifts.</summary>
public class AddDoubleSpecialGiftAction : AddDailyLoginGiftAction
{
    private const int SpecialGifts = 5;

    public override void Execute(object? user, Action? onCompleted)
    {
        base.Execute(user, onCompleted);
        PrefSaver.instance.SetFreeSpecialGiftMaxCollect(pack.id, SpecialGifts);
        // Starting from zero keeps an earlier subscription's count from using up the new
        // allowance.
        PrefSaver.instance.SetFreeSpecialGiftNumberCollect(pack.id, 0);
    }
}
