/*
 * Plays the waves of a duel under the lead of PvPManager. Start only reports to the manager;
 * StartWaves generates the waves from the player's combat power and loads the first, so it has to
 * run before NextWave.
 */
using Vantorel.Pvp;

namespace Vantorel.Match.Rules;

/// <summary>The local half of a duel. The PvP manager starts the waves and decides what a loss means.</summary>
internal sealed class PvpRules(Game game) : ModeRules(game)
{
    public override bool IsLastWave => !GameResource.PvpLevelData.HasNextWave();

    public static void StartWaves(Game game)
    {
        PrefSaver.instance.LastPvpGamePlay = Clock.Now;
        GameResource.PvpLevelData.Generate(CombatPowerCalculator.TotalCombatPower());
        Game.CurrentWavePvp = 0;
        game.Load(GameResource.PvpLevelData.NextWave());
    }

    public override void Start()
    {
        PvPManager.Instance.CanStartGame();
    }

    public override IEnumerable<Wait> NextWave()
    {
        Game.CurrentWavePvp++;
        if (IsLastWave && Game.IsState(GameState.Playing))
            Game.Win();
        yield return UntilPlaying;
        Game.Load(GameResource.PvpLevelData.NextWave());
    }

    /// <summary>
    /// Empty so that a loss neither stops time nor offers a revive, as the base would.
    /// </summary>
    public override void ShowLoss() { }
}
