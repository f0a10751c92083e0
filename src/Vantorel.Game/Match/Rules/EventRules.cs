using Vantorel.Data.Modes;
using Vantorel.Match.Revives;

namespace Vantorel.Match.Rules;

/// <summary>A level of a live event. It pays for kills, and a revive costs the same at every difficulty.</summary>
internal sealed class EventRules(Game game) : SeasonRules(game)
{
    public override int CoinReward => CoinsForFighting(Level + 1);
    public override int CoinRevive => ReviveRecipes.CampainReviveCoin(Level, DifficultMode.Medium);

    public override void Rewind()
    {
        if (Game.CurrentModePlay == ModePlay.OrvexConquer)
            SeasonGameData.Instance.Restart();
    }
}
