using Vantorel.Data.Modes;

namespace Vantorel.Missions.Actions;

/// <summary>Switches a subscription's benefit on or off, until the game is closed.</summary>
public abstract class ActiveBenefitAction : GameAction
{
    public bool active;
}

/// <summary>More coins from the campaign.</summary>
public class ActiveBenefitCoinSubPackAction : ActiveBenefitAction
{
    public override void Execute(object? user, Action? onCompleted) =>
        SeasonGameData.Instance.hasGetCoinRewardCampaim_20 = active;
}

/// <summary>Twice the chance of the special gift.</summary>
public class ActiveBenefitGemSubPackAction : ActiveBenefitAction
{
    public override void Execute(object? user, Action? onCompleted) =>
        SeasonGameData.Instance.hasDoubleChangeGetGem = active;
}

/// <summary>Shorter waits for chests.</summary>
public class ActiveBenefitPackSubPackAction : ActiveBenefitAction
{
    public override void Execute(object? user, Action? onCompleted) =>
        SeasonGameData.Instance.hasChestCoutdownReduced_15 = active;
}
