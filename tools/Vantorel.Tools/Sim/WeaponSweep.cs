using Vantorel.Characters.Bosses;
using Vantorel.Characters.Bullets;
using Vantorel.Characters.Drones;
using Vantorel.Characters.Enemies;
using Vantorel.Characters.Players;
using Vantorel.Characters.Players.Attacks;
using Vantorel.Core.Loading;
using Vantorel.Data;
using Vantorel.Match;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Scripts;
using Vantorel.Tools.Scripts.Steps;
using Vantorel.Weapons.Drones;

namespace Vantorel.Tools.Sim;

/// <summary>
/// Measures the damage per second of every ship at every power level in each form, every drone at every level and
/// every skill at its first and last level, against a range of still targets before a held boss; one line each.
/// </summary>
internal static class WeaponSweep
{
    private const int ShipLevels = 15;
    private const int DroneLevels = 11;
    private const float SceneSeconds = 30;
    private const float ArriveSeconds = 20;

    /// <summary>Long enough for a drone to come into place and a slow weapon to reach its rhythm.</summary>
    private const float SettleSeconds = 2;

    /// <summary>The last boss on the hardest difficulty: the most health, so that it seldom falls within a window.</summary>
    private const int TargetBoss = 30;

    /// <summary>Several rests of the slowest weapon, so that one volley more or less is a small share.</summary>
    private const float MeasureSeconds = 20;

    /// <summary>A drone that lays its mines at random points needs many volleys before its mean holds still.</summary>
    private const float DroneMeasureSeconds = 60;

    /// <summary>A skill's shots still fly for a while after it ends.</summary>
    private const float SkillTailSeconds = 1.5f;
    private const float LongestSkillSeconds = 30;

    private sealed record Reading(string Label, float Dps, float ShieldShare, string? Fault = null);

    public static int Sweep(GameRun run)
    {
        var problems = new List<string>();
        var count = 0;
        void Report(Reading reading)
        {
            count++;
            if (reading.Fault is not null)
            {
                problems.Add($"{reading.Label} could not be measured: {reading.Fault}");
                Console.WriteLine($"{reading.Label}: failed: {reading.Fault}");
                return;
            }

            var shield = reading.ShieldShare > 0 ? $", shielded {reading.ShieldShare:P0} of the time" : "";
            var none = reading.Dps <= 0 && reading.ShieldShare <= 0;
            if (none)
                problems.Add($"{reading.Label} deals no damage and gives no shield");
            Console.WriteLine(
                FormattableString.Invariant($"{reading.Label}: {reading.Dps:0.0} damage per second{shield}")
                    + (none ? ", failed: nothing" : "")
            );
        }

        void Rising(IReadOnlyList<Reading> run)
        {
            for (var index = 1; index < run.Count; index++)
                if (run[index].Fault is null && run[index - 1].Fault is null && run[index].Dps <= run[index - 1].Dps)
                    problems.Add(
                        FormattableString.Invariant(
                            $"{run[index].Label} is no stronger than {run[index - 1].Label} ({run[index].Dps:0.0} <= {run[index - 1].Dps:0.0})"
                        )
                    );
        }

        var bench = new Bench(run, run.Options.Seed);
        var tops = new List<Reading>();
        foreach (var (index, ship) in GameResource.ShipData.ships.Index())
        {
            for (var form = 0; form <= ship.MaxLevelEvolve; form++)
            {
                var levels = new List<Reading>();
                for (var level = 0; level < ShipLevels; level++)
                {
                    var reading = bench.Measure(
                        $"ship {index + 1} form {form} level {level}",
                        player =>
                        {
                            WeaponSteps.Ship(bench.Script, index + 1, form, level);
                            return null;
                        },
                        sway: true
                    );
                    Report(reading);
                    levels.Add(reading);
                }

                Rising(levels);
                if (form == 0)
                    tops.Add(levels[^1] with { Label = $"ship {index + 1} at its top level" });
            }
        }

        Rising(tops);

        for (var number = 1; number <= GameResource.ShipData.GetDroneCount(); number++)
        {
            var levels = new List<Reading>();
            for (var level = 0; level < DroneLevels; level++)
            {
                var (drone, at) = (number, level);
                var reading = bench.Measure(
                    $"drone {number} level {level}",
                    player =>
                    {
                        Hold(player);
                        WeaponSteps.Drone(bench.Script, drone, at);
                        LayMinesInOnePlace();
                        return null;
                    },
                    DroneMeasureSeconds
                );
                Report(reading);
                levels.Add(reading);
            }

            Rising(levels);
        }

        foreach (var (index, skill) in GameResource.SkillDatas.Skills.Index())
        {
            var levels = new List<Reading>();
            foreach (var level in new[] { 0, skill.MaxLevel }.Distinct())
            {
                // A skill left unlocked would bring the skill roulette into the next battle, which holds its start.
                var owned = skill.CurLevel;
                try
                {
                    var reading = bench.Measure(
                        $"skill {index + 1} level {level}",
                        player =>
                        {
                            Hold(player);
                            return WeaponSteps.FireSkill(index + 1, level);
                        }
                    );
                    Report(reading);
                    levels.Add(reading);
                }
                finally
                {
                    skill.CurLevel = owned;
                }
            }

            Rising(levels);
        }

        foreach (var problem in problems)
            Console.WriteLine($"failed: {problem}");
        Console.WriteLine($"sim weapons: {count} measured, {problems.Count} failed");
        return count > 0 && problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// A mine laid at a point drawn anywhere in the upper field catches one target or six by where it falls, which no
    /// reading of a minute evens out; laid where the middle row always passes through its blast and no other row comes
    /// within it, every mine catches the same three targets, and only its damage and rhythm tell two levels apart.
    /// </summary>
    private static void LayMinesInOnePlace()
    {
        foreach (var drone in DroneBase.CurrentDrones)
        foreach (var layer in drone.Object.GetAllInChildren<Drone9ShotComponent>(includeInactive: true))
            (layer.limitX, layer.limitY) = (new(0, 0), new(MinesAt, MinesAt));
    }

    /// <summary>
    /// A mine comes to rest up to half a unit short of its point, on the way up from the drone, so its point lies a
    /// little above the middle row, and the blast reaches neither of the rows beside it wherever the mine stops.
    /// </summary>
    private const float MinesAt = TargetRange.MiddleRow + 0.22f;

    /// <summary>Keeps the ship's own guns quiet, so that only the drone or skill is measured.</summary>
    private static void Hold(PlayerBase player)
    {
        player.ChangeShipIndex(0, playEfx: false);
        player.Attacker?.SetLookAttack(true);
    }

    /// <summary>
    /// The boss with its guns held and a range of targets before it, the same field for every weapon; the battle
    /// starts again when the boss weakens or falls.
    /// </summary>
    private sealed class Bench(GameRun run, int seed)
    {
        private Game? game;
        private TargetRange? range;
        private readonly List<PartBossBase> parts = [];
        private float dealt;

        public Script Script { get; } = new(run);

        /// <summary>
        /// <paramref name="arm"/> gives the seconds that its weapon runs, or null for one that fires on. With
        /// <paramref name="sway"/> the rows sway through the reading (see <see cref="TargetRange"/>); a mine laid in
        /// one place would then catch a row that sways into its blast, and others not.
        /// </summary>
        public Reading Measure(
            string label,
            Func<PlayerBase, float?> arm,
            float seconds = MeasureSeconds,
            bool sway = false
        )
        {
            try
            {
                return Take(label, arm, seconds, sway);
            }
            catch (Exception fault)
            {
                game = null;
                return new(label, 0, 0, fault.GetBaseException().Message);
            }
        }

        private Reading Take(string label, Func<PlayerBase, float?> arm, float measureSeconds, bool sway)
        {
            for (var attempt = 0; attempt < 3; attempt++)
            {
                var player = Ready();
                Clear();
                // Every level of a weapon draws the same chances, where it aims and what the field does, so that
                // what tells two levels apart is the weapon alone.
                Rng.Source = new RandomSource(MatchStart.SeedOf(seed, Weapon(label)));
                var running = arm(player);
                // What the boss drops would change the ship or its power in the middle of a reading.
                foreach (var catcher in player.Object.GetAllInChildren<PlayerHitBoxItem>(includeInactive: true))
                    catcher.Object.Active = false;
                float window;
                if (running is { } seconds)
                {
                    // A skill is measured from its firing to its end, and over the seconds it runs.
                    dealt = 0;
                    window = Math.Min(seconds + SkillTailSeconds, LongestSkillSeconds);
                }
                else
                {
                    run.Wait(SettleSeconds);
                    dealt = 0;
                    window = measureSeconds;
                }

                var (shielded, frames) = (0, 0);
                var started = Time.Now;
                while (Time.Now - started < window && game!.Exists() && game.IsState(GameState.Playing))
                {
                    range?.Sway(sway ? Time.Now - started : 0);
                    run.Step();
                    frames++;
                    shielded += player.Exists() && player.IsUsingShield ? 1 : 0;
                }

                var fell = !game.Exists() || !game.IsState(GameState.Playing);
                if (!fell || attempt == 2)
                {
                    var over = running is { } ran && ran > 0 ? ran : Time.Now - started;
                    return new(label, dealt / over, frames == 0 ? 0 : shielded / (float)frames);
                }

                game = null;
            }

            throw new InvalidOperationException("unreachable");
        }

        /// <summary>Takes away the drones and skills of the last measurement and arms the ship again.</summary>
        private void Clear()
        {
            foreach (var drone in DroneBase.CurrentDrones.ToList())
                if (drone.Exists())
                    drone.Kill();
            foreach (var skill in GameResource.SkillDatas.Skills)
                skill.CurSkillAttack?.StopSkill();
            // Shots of the last reading still in flight would count in this one.
            foreach (var bullet in Scenes.FindAll<BulletBase>())
                if (bullet.Object.ActiveInHierarchy)
                    bullet.Destroy(sendEvent: false);
            if (game!.Player is { } player)
            {
                player.TurnOffShield();
                player.Attacker?.SetLookAttack(false);
            }

            run.Step();
        }

        private PlayerBase Ready()
        {
            // A boss that has lost a part takes fewer hits, so a fresh one is called.
            var whole = parts.All(part => part.Exists() && part.Object.ActiveInHierarchy && part.Hp > part.HpMax / 3);
            if (whole && game.Exists() && game.IsState(GameState.Playing) && game.Player is { } flying)
                return flying;

            var previous = Game.Optional;
            if (previous is not null)
            {
                Time.Scale = 1;
                SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.Home);
                if (!run.WaitUntil(() => !previous.Exists() && !SceneLoader.Instance.IsLoading, SceneSeconds))
                    throw new InvalidOperationException("the home screen did not come back");
            }

            new SimMatch(
                "bench",
                ModePlay.BossBattle,
                TargetBoss,
                DifficultMode.Crazy,
                ToWin: true,
                Invulnerable: false
            ).Prepare();
            SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay);
            if (
                !run.WaitUntil(
                    () => Game.Optional is { } fresh && fresh != previous && fresh.IsState(GameState.Playing),
                    SceneSeconds
                )
            )
                throw new InvalidOperationException(
                    $"the boss battle did not start (scene {Scenes.ActiveIndex}, match {Game.Optional?.GameState})"
                );

            game = Game.Instance;
            if (!run.WaitUntil(() => game.gameLoader.GetBoss() is { } boss && !Appearing(boss), ArriveSeconds))
                throw new InvalidOperationException("the target boss never came");
            var target = game.gameLoader.GetBoss()!;
            target.Attacker?.SetLookAttack(true);
            target.Mover?.PauseMove();
            parts.Clear();
            parts.AddRange(target.Object.GetAllInChildren<PartBossBase>(includeInactive: true));
            foreach (var part in parts)
                part.OnTakeHit += Count;
            Invulnerability.Set(true);
            var ship = game.Player ?? throw new InvalidOperationException("there is no ship");
            range = TargetRange.Lay(ship.Object.Position, Count);
            // A fresh field settles first, as every later reading finds it.
            run.Wait(SettleSeconds);
            return ship;
        }

        private void Count(float damage) => dealt += damage;

        /// <summary>The weapon that a reading measures, without its level.</summary>
        private static string Weapon(string label) =>
            label.LastIndexOf(" level", StringComparison.Ordinal) is > 0 and var end ? label[..end] : label;

        private static bool Appearing(BossBase boss) => boss.Mover is BossMove move && move.IsMoveAppear();
    }
}
