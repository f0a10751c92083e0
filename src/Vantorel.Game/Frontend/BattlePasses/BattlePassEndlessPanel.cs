using Vantorel.Data.BattlePasses;

namespace Vantorel.Frontend.BattlePasses;

/// <summary>The endless passes, measured in endless waves passed.</summary>
public sealed class BattlePassEndlessPanel : BattlePassPanel
{
    public override int GetCurrentProgress() => PrefData.NumberWavePassEndless;

    protected override BattlePassesData InitializeData() => GameResource.BattlePassEndless;
}
