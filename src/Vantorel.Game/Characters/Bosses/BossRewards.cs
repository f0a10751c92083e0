/*
 * Pays out in up to three steps: a rolled gem reward, the player's bonuses for defeating a boss
 * and, in the campaign, chips. Gems and bonuses go through Grant, which puts them in the inventory
 * and on the match's list of claimed items; chips are dropped into the field instead. Without a
 * match nothing is paid.
 */
using Vantorel.Data.Bonuses;
using Vantorel.Match;
using Vantorel.Match.Drops;

namespace Vantorel.Characters.Bosses;

/// <summary>What a boss of the campaign or of a boss battle pays as it dies.</summary>
public static class BossRewards
{
    public static void Pay(Vector2 position)
    {
        if (Battle.Match is not { } match)
            return;

        RollGems(match);
        foreach (var bonus in BenefitSystem.GetRewardsBonus(BonusEnum.RewardDefeatBoss, null))
            Grant(match, bonus);
        if (Battle.IsCampaign)
            DropChips(match, position);
    }

    /// <summary>A campaign boss draws on the allowance of the boss battle that was chosen last.</summary>
    private static void RollGems(Game match)
    {
        var fight = match.CurrentModeBossBattle;
        // Difficulty runs from 1 to 3, so the table is read at 0 to 2.
        var percent = GamePlayConfig.gemDropPercentByDiffcults[Battle.Difficulty - 1];
        if (!fight.CanDropGem() || !EngineHelper.RandomPercent(percent))
            return;

        // Only a roll that succeeds is counted.
        fight.GemDropTimes++;
        Grant(match, fight.gemDrop);
    }

    private static void DropChips(Game match, Vector2 position)
    {
        if (match.CurrentLevelCampaign is not { ChipDropBoss: { Id: not 0 } chips } level)
            return;
        // Chips drop only until the level has been won at this difficulty.
        if (level.GetDifficult(match.DifficultMode).hasWin)
            return;

        for (var i = 0; i < chips.Amount; i++)
            DropItemManager.Optional?.DropChipByID(position.X, position.Y, chips.Id);
    }

    private static void Grant(Game match, ItemStack reward)
    {
        GameResource.PlayerInventory.Add(new ItemStack(reward.Id, reward.Amount));
        match.AddItemClaimed(new(reward.Id, reward.Amount));
    }
}
