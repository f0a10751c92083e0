using Vantorel.Characters.Bosses;
using Vantorel.Characters.Players;
using Vantorel.Core.Loading;
using Vantorel.Data;
using Vantorel.Data.Skills;
using Vantorel.Hud.Skills;
using Vantorel.Match;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Scripts.Steps;
using Vantorel.Tools.Sim;

namespace Vantorel.Tools.Bench;

/// <summary>
/// A boss battle on the hardest difficulty, flown by the autopilot in the strongest ship with every statistic at the
/// top, the strongest drone at its top level beside it, and the skills fired one after another at their top levels.
/// </summary>
public sealed class BossFight
{
    private const float SceneSeconds = 30;
    private const float ArriveSeconds = 20;

    /// <summary>A ship carries this many skills into a match: the last of the catalogue, at their top levels.</summary>
    private const int SkillsCarried = 3;

    private static readonly LayerMask enemyBullets = LayerMask.Of("EnemyBullet");

    private readonly GameRun run;
    private readonly Autopilot autopilot;
    private readonly Collider[] seen = new Collider[8192];
    private BossBase boss = null!;
    private readonly SkillData[] skills = GameResource.SkillDatas.Skills[^SkillsCarried..];
    private readonly float[] readyAt = new float[SkillsCarried];
    private int skill;
    private float nextSkillAt;

    private BossFight(GameRun run, Game game)
    {
        this.run = run;
        Game = game;
        autopilot = new(run);
    }

    public Game Game { get; }

    /// <summary>Whether the boss is still there to be fought.</summary>
    public bool IsOn => Game.Exists() && Game.IsState(GameState.Playing) && Game.gameLoader.GetBoss() is not null;

    /// <summary>The enemy bullets on the field now.</summary>
    public int Bullets => Overlaps.Circle(Vector2.Zero, 8, enemyBullets, seen);

    /// <summary>Loads the battle from the home screen and waits for its boss; null if it never comes.</summary>
    public static BossFight? Begin(GameRun run, int boss)
    {
        new SimMatch(
            $"boss {boss}",
            ModePlay.BossBattle,
            boss,
            DifficultMode.Crazy,
            ToWin: true,
            Invulnerable: true
        ).Prepare();
        // Owned, as a drone that a player calls into a match is, so that the match readies its weapons.
        var drones = GameResource.ShipData;
        if (drones.GetDroneByIndex(drones.GetDroneCount() - 1) is { IsUnlocked: false } drone)
            drone.Unlock();
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay);
        if (
            !run.WaitUntil(() => Game.Optional is { } game && game.Exists(), SceneSeconds)
            || !run.WaitUntil(() => Game.Instance.IsState(GameState.Playing), SceneSeconds)
        )
            return null;

        var fight = new BossFight(run, Game.Instance);
        Invulnerability.Set(true);
        fight.autopilot.Engage();
        if (!run.WaitUntil(() => fight.Game.gameLoader.GetBoss() is not null, ArriveSeconds))
        {
            fight.End();
            return null;
        }

        fight.boss = fight.Game.gameLoader.GetBoss()!;
        run.BeforeFrame += fight.HoldBack;

        var strongest = GameResource.ShipData.GetDroneCount();
        WeaponSteps.CallDrone(strongest, TopLevel(GameResource.ShipData.GetDroneByIndex(strongest - 1)!));
        foreach (var carried in fight.skills)
        {
            carried.CurLevel = carried.MaxLevel;
            carried.EquipSkill(fight.Game.Player!.playerSkill);
        }

        return fight;
    }

    /// <summary>
    /// Fires the next of the skills whenever the bar allows, as a player who presses each button as soon as it is
    /// ready would.
    /// </summary>
    public void PressSkills()
    {
        var turn = skill % skills.Length;
        if (Time.Now < nextSkillAt || Time.Now < readyAt[turn])
            return;

        var chosen = skills[turn];
        var seconds = chosen.ActiveSkill();
        var rest = chosen.GetCurrentLevelSkill()?.timeCountDown ?? 0;
        (readyAt[turn], nextSkillAt) = (Time.Now + seconds + rest, Time.Now + seconds + SkillBarRest);
        skill++;
    }

    public void End()
    {
        run.BeforeFrame -= HoldBack;
        // A skill left unlocked would bring the skill roulette into the next battle.
        foreach (var each in GameResource.SkillDatas.Skills)
        {
            each.CurSkillAttack?.StopSkill();
            each.Reset();
        }

        autopilot.Disengage();
        Invulnerability.Set(false);
        Time.Scale = 1;
    }

    /// <summary>After a skill ends, the bar keeps every skill back for a while.</summary>
    private static float SkillBarRest => Scenes.Find<SkillHud>()?.blockUseTime ?? 5;

    private static int TopLevel(Data.Ships.Drone drone) =>
        drone.GetStat(Data.Ships.StatType.Power) is { } power ? power.MaxLevel - power.StartupLevel : 0;

    /// <summary>
    /// The ship cannot be hurt, and neither can the boss: it keeps all its parts, and so all its guns, for as long as the
    /// figures are taken. Its own spells of immortality would end this one, so it is given again every frame.
    /// </summary>
    private void HoldBack()
    {
        foreach (var part in boss.parts)
            part.TurnOnImmortal(0);
    }
}
