using Vantorel.Frontend.Play;
using Vantorel.Match.Levels;

namespace Vantorel.Frontend.Checks;

/// <summary>
/// Once ever, hands out skill cores for the levels whose special reward was a stack of them and was never collected:
/// half of each, rounded down.
/// </summary>
public sealed class CheckItemSkill : FirstTimeCheck
{
    public override void Check(Action? onCompleted)
    {
        var keys = PrefSaver.instance;
        if (!keys.NeedCheckItemSkill)
        {
            onCompleted?.Invoke();
            return;
        }

        keys.NeedCheckItemSkill = false;
        var rewards = GetRewards(PrefData.UnlockLevelCampain).Stack().ToList();
        if (rewards.Count == 0)
        {
            onCompleted?.Invoke();
            return;
        }

        Payout.Grant(rewards).OnOneTimeHide(onCompleted);
    }

    /// <summary>Marks each such level collected as it goes, even where half of its reward is nothing.</summary>
    public static IEnumerable<ItemStack> GetRewards(int level)
    {
        var levels = GameResource.LevelCollection.levels;
        for (var index = 0; index <= level && index < levels.Count; index++)
        {
            var each = levels[index];
            if (!Owed(each))
                continue;

            each.CollectedSpecialReward = true;
            var half = Math.Max(0, each.SpecialReward.Amount / 2);
            if (half > 0)
                yield return new ItemStack(ItemIds.SkillCore, half);
        }
    }

    private static bool Owed(LevelData level) =>
        level.StarCollected > 0
        && level.SpecialReward is { IsEmpty: false, Id: ItemIds.SkillCore }
        && !level.CollectedSpecialReward;
}
