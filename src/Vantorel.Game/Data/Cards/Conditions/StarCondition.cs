namespace Vantorel.Data.Cards.Conditions;

/// <summary>Holds once enough campaign stars have been collected.</summary>
public class StarCondition : GameCondition
{
    public int requireStarCollect;

    public override bool CheckCondition(object? target) => PrefData.NumberStarCollected >= requireStarCollect;

    public override string ToString() => $"Require {requireStarCollect}";
}
