using Vantorel.Data.Packs;

namespace Vantorel.Data.BattlePasses;

/// <summary>A track of rewards earned by progress in one mode. Buying its pack opens the premium ones.</summary>
public class BattlePassData : Item
{
    public Sprite? sprDecorBg;
    public Sprite? sprDecorCircle;
    public Sprite? sprDecorShip;
    public LazyAsset<RigData>? spnDecorShip;
    public Sprite? sprDecorLeftRight;
    public required Pack pack;
    public Vector2 localDecorShip;
    public Vector2 scaleDecorShip = Vector2.One;

    /// <summary>The tiers, in ascending order of target.</summary>
    public List<BattleData> passPacks = [];

    public override string DisplayName => "BattlePass/" + displayName;
    public override string DisplayDescription => "BattlePass/" + description;

    public Sprite? SprDecorBg => sprDecorBg;
    public Sprite? SprDecorCircle => sprDecorCircle;
    public Sprite? SprDecorShip => sprDecorShip;
    public RigData? SpnDecorShip => spnDecorShip?.Value;
    public Sprite? SprDecorLeftRight => sprDecorLeftRight;
    public Vector2 LocalDecorShip => localDecorShip;
    public Vector2 ScaleDecorShip => scaleDecorShip;
    public Pack Pack => pack;

    public int MinRequire => passPacks[0].targetRequire;
    public int MaxStar => passPacks[^1].targetRequire;

    public bool HasClaim(BattlePassesData.BattlePassesInfo data, int currentProgress)
    {
        var claims = data.GetBattlePassInfo(id);
        return passPacks
            .Where(tier => tier.IsClaim(currentProgress))
            .Select(tier => claims.GetBattleInfo(tier.id))
            .Any(tier => !tier.ClaimedFree || (claims.Bought && !tier.ClaimedBattle));
    }

    /// <summary>Only for a pass of the story set.</summary>
    public bool IsClaimAllFreeReward()
    {
        var claims = GameResource.BattlePass.ClaimState.GetBattlePassInfo(id);
        return passPacks.TrueForAll(tier => claims.GetBattleInfo(tier.id).ClaimedFree);
    }

    /// <summary>How much of an item the whole premium track gives.</summary>
    public int GetPremiumRewardAmount(int rewardId) =>
        passPacks.SelectMany(tier => tier.pP).Where(stack => stack.Id == rewardId).Sum(stack => stack.Amount);
}
