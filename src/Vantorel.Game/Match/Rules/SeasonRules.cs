using Vantorel.Data.Modes;
using Vantorel.Match.Revives;

namespace Vantorel.Match.Rules;

/// <summary>A level whose start popup has queued its waves: those of the drone mode, the ship mode and the events.</summary>
internal class SeasonRules(Game game) : ModeRules(game)
{
    private bool tookLastWave;

    public override bool IsLastWave => tookLastWave;
    public override int CoinRevive => ReviveRecipes.CampainReviveCoin(Level, Game.DifficultMode);
    public override int BaseGemRevive => ReviveRecipes.CampainReviveGem(Level);

    protected static int Level => SeasonGameData.Instance.SettingData.level;

    public override void Start() => Game.StartNextWave();

    public override IEnumerable<Wait> NextWave()
    {
        var season = SeasonGameData.Instance;
        tookLastWave = season.LeftWave == 1;
        if (season.HasNextWave)
        {
            Game.Load(season.GetNextWave());
        }
        else if (!Game.IsState(GameState.Win))
        {
            yield return UntilPlaying;
            Game.Win();
        }
    }
}
