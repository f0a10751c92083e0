/*
 * Finishes through onCompleted on every path: at once when nothing is due or given, otherwise when
 * the payout closes.
 */
using Vantorel.Data.Bonuses;
using Vantorel.Data.Modes;
using Vantorel.Frontend.Play;

namespace Vantorel.Frontend.Checks;

/// <summary>Once a day, on the first visit of the menu, pays what the daily-reward bonuses give.</summary>
public sealed class CheckBenefitDaily : FirstTimeCheck
{
    public override void Check(Action? onCompleted)
    {
        var keys = PrefSaver.instance;
        if (Clock.Today < keys.DailyBenefitDateTimeReady || !SeasonGameData.Instance.isFirstOpenMenuScene)
        {
            onCompleted?.Invoke();
            return;
        }

        // Moved on before the rewards are read, so a day without any counts as done too. A visit
        // on the 5th stores the 6th, and further visits on the 5th are turned away above.
        keys.DailyBenefitDateTimeReady = Clock.Today.AddDays(1);
        var rewards = BenefitSystem.GetRewardsBonus(BonusEnum.DailyReward, null);
        rewards.RemoveAll(stack => stack.Id < 0);
        if (rewards.Count == 0)
        {
            onCompleted?.Invoke();
            return;
        }

        Payout.Grant(rewards).From("DailyReward/from_daily_benefit").OnOneTimeHide(onCompleted);
    }
}
