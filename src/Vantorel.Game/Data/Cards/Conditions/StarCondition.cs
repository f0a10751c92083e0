namespace Vantorel.Data.Cards.Conditions;

/// <summary>Holds once enough campaign stars have been collected.</summary>
public class StarCondition : GameCondition
{
    public int requireStarCollect;

    // TODO(match): PrefData.NumberStarCollected >= requireStarCollect
    public override bool CheckCondition(object? target) => 0 >= requireStarCollect;

    public override string ToString() => $"Require {requireStarCollect}";
}
