using Vantorel.Shop.Spins;

namespace Vantorel.UI.Chances;

/// <summary>One thing that a wheel may give.</summary>
public class SimpleSpinRewardDisplayer : ChanceDisplayer<SpinReward>
{
    public override void Show() => Draw(Model?.item, (Model?.dropRate ?? 0) * 0.01f);
}

public class SimpleSpinCollectionDisplayer : CollectionDisplayer<SimpleSpinRewardDisplayer, SpinReward>;
