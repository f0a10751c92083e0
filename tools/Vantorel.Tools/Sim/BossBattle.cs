using Vantorel.Characters;
using Vantorel.Characters.Bosses;
using Vantorel.Characters.Drones;
using Vantorel.Characters.Players;
using Vantorel.Core.Events;
using Vantorel.Match;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Sim.Career;

namespace Vantorel.Tools.Sim;

/// <summary>A boss battle of the sweep: brought in, fought down, or flown into.</summary>
internal static class BossBattle
{
    private const float SceneSeconds = 30;
    private const float ArriveSeconds = 20;
    public const float FightSeconds = 300;

    /// <summary>Loads a boss battle from whatever screen is up; null if its match never starts.</summary>
    /// <param name="stage">What the battle is for: the watch, the flight into the foe, or a try at fighting it down.</param>
    public static Game? StartBattle(
        GameRun run,
        BossSweep.Foe foe,
        DifficultMode difficulty,
        Loadout flown,
        string stage
    )
    {
        var match = new SimMatch(
            foe.Name,
            ModePlay.BossBattle,
            foe.BattleLevel,
            difficulty,
            ToWin: true,
            Invulnerable: false,
            flown
        );
        if (MatchStart.Load(run, match.Prepare, $"{foe.Name} {Difficulties.Name(difficulty)}, {stage}", out _) is null)
            return null;
        // The skills drawn at the start, and the advert's offer of one more, come before the match plays.
        return run.WaitUntil(Playing, SceneSeconds) ? Game.Instance : null;

        bool Playing()
        {
            HoldFire(true);
            MatchPopups.Answer(run);
            return Game.Instance.IsState(GameState.Playing);
        }
    }

    /// <summary>
    /// The battle's own boss, or for a mini-boss, the mini-boss put in the place of the battle's boss.
    /// </summary>
    public static PartedEnemy? Bring(GameRun run, Game game, BossSweep.Foe foe, DifficultMode difficulty)
    {
        var loader = game.gameLoader;
        // The ship and its drones hold their fire until the foe is in place, lest they shoot the battle's own boss.
        if (
            !run.WaitUntil(
                () =>
                {
                    HoldFire(true);
                    return loader.GetBoss() is not null;
                },
                ArriveSeconds
            )
        )
            return null;

        var battleBoss = loader.GetBoss()!;
        if (foe.BattleLevel > 1 || foe.Template.StartsWith("Bosses/", StringComparison.Ordinal))
            return battleBoss;

        loader.Enemies.Remove(battleBoss);
        battleBoss.Object.Active = false;
        var template = Assets.Load<SceneObject>($"{foe.Template}/{difficulty}");
        var copy = template.Copy(battleBoss.Object.Parent);
        copy.Active = true;
        if (copy.Get<PartedEnemy>() is not { } mini)
            return null;
        loader.Enemies.Add(mini);
        return mini;
    }

    /// <summary>The ship and its drones hold their fire, or fire again.</summary>
    public static void HoldFire(bool hold)
    {
        foreach (var shooter in Scenes.FindAll<PlayerBase>().Concat<CharacterBase>(Scenes.FindAll<DroneBase>()))
            shooter.Attacker?.SetLookAttack(hold);
    }

    /// <summary>
    /// The ship, vulnerable and at its own strength, fights until the match is won or lost, answering the popups that
    /// come; or, reckless, flies into the foe. The seconds, whether it was won with nothing left over, and the lives lost.
    /// </summary>
    public static (float seconds, bool won, int lives, string? hitBy) FightDown(
        GameRun run,
        Autopilot autopilot,
        Game game,
        bool reckless
    )
    {
        var lives = 0;
        var witness = new HitWitness();
        void CountLoss()
        {
            lives++;
            witness.NoteHit();
        }
        EventDispatcher.Instance.AddListener(EventKey.OnPlayerLifeTimeChanged, CountLoss);
        HoldFire(false);
        autopilot.Reckless = reckless;
        autopilot.Engage();
        var started = Time.Now;
        try
        {
            while (game.Exists() && !game.IsState(GameState.Win) && !game.IsState(GameState.Lose))
            {
                witness.Watch(game);
                if (!MatchPopups.Answer(run))
                    run.Step();
                if (Time.Now - started > FightSeconds)
                    return (Time.Now - started, false, lives, witness.Last);
            }

            var seconds = Time.Now - started;
            autopilot.Disengage();
            run.Wait(0.5f);
            var won = game.Exists() && game.IsState(GameState.Win) && game.gameLoader.Enemies.Count == 0;
            return (seconds, won, lives, witness.Last);
        }
        finally
        {
            EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerLifeTimeChanged, CountLoss);
            autopilot.Disengage();
            autopilot.Reckless = false;
        }
    }
}
