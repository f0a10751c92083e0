using System.Globalization;
using Vantorel.Characters.Bosses;
using Vantorel.Characters.Bullets;
using Vantorel.Characters.Enemies;
using Vantorel.Characters.Players;
using Vantorel.Core.Loading;
using Vantorel.Match;
using Vantorel.Patterns;
using Vantorel.Persistence;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Sim;

/// <summary>
/// Fights every boss and mini-boss on every difficulty: on the first, the ship first only dodges for a whole rotation
/// of the patterns; then, out of harm's way, it shoots the boss down while every pattern is watched.
/// </summary>
internal static class BossSweep
{
    private const int BossCount = 30;
    private const int MiniBossCount = 11;
    private const float SceneSeconds = 30;
    private const float ArriveSeconds = 20;
    private const float RotationSeconds = 240;
    private const float FightSeconds = 300;
    private const int DodgeLives = 3;

    /// <summary>Under fire the ship hits at a quarter of its strength, so that parts fall while the rotation runs on.</summary>
    private const float RotationFirepower = 0.25f;

    /// <summary>How much harder the ship hits while it fights, on each difficulty.</summary>
    private static readonly float[] firepower = [12, 24, 48];

    private static readonly DifficultMode[] difficulties =
    [
        DifficultMode.Medium,
        DifficultMode.Hard,
        DifficultMode.Crazy,
    ];

    private sealed record Foe(string Name, string Template, int BattleLevel);

    /// <summary>The bosses in order, then the mini-bosses; counted from 1 by the range.</summary>
    private static IEnumerable<Foe> Roster(string range)
    {
        var all = Enumerable
            .Range(1, BossCount)
            .Select(n => new Foe($"boss {n}", $"Bosses/Boss{n:00}", n))
            .Concat(
                Enumerable
                    .Range(1, MiniBossCount)
                    .Select(n => new Foe($"mini-boss {n}", $"MiniBosses/MiniBoss{n:00}", 1))
            )
            .ToList();
        var (first, last) = range.Split('-') is [var from, var to]
            ? (int.Parse(from, CultureInfo.InvariantCulture), int.Parse(to, CultureInfo.InvariantCulture))
            : (1, all.Count);
        return all.Skip(first - 1).Take(Math.Min(last, all.Count) - first + 1);
    }

    public static int Sweep(GameRun run, Autopilot autopilot, string range)
    {
        var (played, held) = (0, 0);
        foreach (var foe in Roster(range))
        {
            foreach (var difficulty in difficulties)
            {
                played++;
                string line;
                var ok = false;
                try
                {
                    line = Fight(run, autopilot, foe, difficulty, out ok);
                }
                catch (Exception fault)
                {
                    line = $"failed: {fault.GetBaseException().Message}";
                }
                finally
                {
                    autopilot.Disengage();
                    Invulnerability.Set(false);
                }

                held += ok ? 1 : 0;
                Console.WriteLine($"{foe.Name} {Name(difficulty)}: {line}");
            }
        }

        Console.WriteLine($"sim bosses: {held} passed, {played - held} failed");
        return played > 0 && held == played ? 0 : 1;
    }

    private static string Name(DifficultMode difficulty) =>
        difficulty switch
        {
            DifficultMode.Medium => "easy",
            DifficultMode.Hard => "medium",
            _ => "hard",
        };

    private static string Fight(GameRun run, Autopilot autopilot, Foe foe, DifficultMode difficulty, out bool ok)
    {
        ok = false;
        if (StartBattle(run, foe, difficulty) is not { } game)
            return "failed: the boss battle did not start";
        if (Bring(run, game, foe, difficulty) is not { } boss)
            return "failed: the boss never came";
        if (boss.Attacker is not BossAttack driver)
            return "failed: it has no pattern driver";

        var watch = new PatternWatch(driver);
        run.BeforeFrame += watch.Look;
        try
        {
            var notes = new List<string>();
            var problems = new List<string>();

            if (difficulty == DifficultMode.Medium)
            {
                var dodge = Dodge(run, autopilot, game, watch);
                notes.Add(dodge.note);
                if (dodge.problem is not null)
                    problems.Add(dodge.problem);
            }

            if (!problems.Any(problem => problem.StartsWith("died", StringComparison.Ordinal)))
            {
                var rotation = Rotate(run, autopilot, game, watch, boss);
                notes.Add(rotation.note);
                if (rotation.problem is not null)
                    problems.Add(rotation.problem);

                var broken = RotateBroken(run, autopilot, game, watch, boss);
                notes.Add(broken.note);
                if (broken.problem is not null)
                    problems.Add(broken.problem);

                var (seconds, won) = ShootDown(run, autopilot, game, difficulty);
                notes.Add(won ? FormattableString.Invariant($"down in {seconds:0.0} s more") : "");
                if (!won)
                    problems.Add(
                        game.Exists() && game.IsState(GameState.Win)
                            ? "the match ended with enemies left over"
                            : FormattableString.Invariant($"still fighting after {FightSeconds:0} s")
                    );
            }

            problems.AddRange(watch.Problems());
            ok = problems.Count == 0;
            var counts = $"{watch.Fired}/{watch.Count} patterns fired";
            return string.Join(", ", new[] { counts }.Concat(notes).Where(note => note.Length > 0))
                + (ok ? "" : "; failed: " + string.Join("; ", problems));
        }
        finally
        {
            run.BeforeFrame -= watch.Look;
        }
    }

    /// <summary>Loads a boss battle from whatever screen is up; null if its match never starts.</summary>
    private static Game? StartBattle(GameRun run, Foe foe, DifficultMode difficulty)
    {
        var previous = Game.Optional;
        if (previous is not null)
        {
            Time.Scale = 1;
            SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.Home);
            if (!run.WaitUntil(() => !previous.Exists() && !SceneLoader.Instance.IsLoading, SceneSeconds))
                return null;
        }

        new SimMatch(
            foe.Name,
            ModePlay.BossBattle,
            foe.BattleLevel,
            difficulty,
            ToWin: true,
            Invulnerable: false
        ).Prepare();
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay);
        if (!run.WaitUntil(() => Game.Optional is { } fresh && fresh != previous && fresh.Exists(), SceneSeconds))
            return null;
        return run.WaitUntil(() => Game.Instance.IsState(GameState.Playing), SceneSeconds) ? Game.Instance : null;
    }

    /// <summary>
    /// The battle's own boss, or for a mini-boss, the mini-boss put in the place of the battle's boss.
    /// </summary>
    private static PartedEnemy? Bring(GameRun run, Game game, Foe foe, DifficultMode difficulty)
    {
        var loader = game.gameLoader;
        if (!run.WaitUntil(() => loader.GetBoss() is not null, ArriveSeconds))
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

    /// <summary>
    /// The ship, vulnerable and not firing, flies until every main pattern has run once and the boss is back at the
    /// first. A death is the one failure; the lives lost are told.
    /// </summary>
    private static (string note, string? problem) Dodge(GameRun run, Autopilot autopilot, Game game, PatternWatch watch)
    {
        var ship = game.Player;
        if (ship is null)
            return ("", "died: there was no ship to fly");

        ship.SetLifeTime(DodgeLives);
        var lives = ship.LifeTime;
        ship.Attacker?.SetLookAttack(true);
        watch.StartRotation();
        autopilot.Reckless = false;
        autopilot.Engage();
        var started = Time.Now;
        try
        {
            while (!watch.RotationDone)
            {
                run.Step();
                if (game.Exists() && game.IsState(GameState.Win))
                    return (
                        FormattableString.Invariant($"it left the field after {Time.Now - started:0} s of dodging"),
                        null
                    );
                if (!game.Exists() || ship.IsDead() || game.IsState(GameState.Lose))
                    return (
                        "",
                        FormattableString.Invariant(
                            $"died after {Time.Now - started:0.0} s of dodging, {watch.HandedOver} of {watch.MainCount} main patterns through"
                        )
                    );
                if (Time.Now - started > RotationSeconds)
                    return ("", FormattableString.Invariant($"no full rotation within {RotationSeconds:0} s"));
            }

            var lost = lives - ship.LifeTime;
            return (
                FormattableString.Invariant(
                    $"dodged a rotation in {Time.Now - started:0} s losing {lost} of {lives} lives"
                ),
                null
            );
        }
        finally
        {
            autopilot.Disengage();
            if (ship.Exists())
                ship.Attacker?.SetLookAttack(false);
        }
    }

    /// <summary>
    /// The ship, out of harm's way, shoots at its own strength for another whole rotation, so that the patterns run on
    /// while parts are shot off; the parts lost are told.
    /// </summary>
    private static (string note, string? problem) Rotate(
        GameRun run,
        Autopilot autopilot,
        Game game,
        PatternWatch watch,
        PartedEnemy boss
    )
    {
        Invulnerability.Set(true);
        watch.StartRotation();
        autopilot.Engage();
        var parts = boss.Object.GetAllInChildren<PartBossBase>(includeInactive: true);
        var started = Time.Now;
        while (!watch.RotationDone)
        {
            Game.BonusAttack = RotationFirepower;
            run.Step();
            if (!game.Exists() || !game.IsState(GameState.Playing))
                break;
            if (Time.Now - started > RotationSeconds)
                return ("", FormattableString.Invariant($"no full rotation under fire within {RotationSeconds:0} s"));
        }

        var lost = parts.Count(part => !part.Exists() || part.IsDead() || !part.Object.ActiveInHierarchy);
        var whole = watch.RotationDone ? "a rotation" : $"{watch.HandedOver} of {watch.MainCount} main patterns";
        return (
            FormattableString.Invariant(
                $"{whole} under fire in {Time.Now - started:0} s with {lost} of {parts.Count} parts shot off"
            ),
            null
        );
    }

    /// <summary>
    /// Every part but the strongest is shot off at once, and the ship, out of harm's way and holding its fire, watches
    /// one more whole rotation: each pattern must still fire what its remaining guns can and hand over.
    /// </summary>
    private static (string note, string? problem) RotateBroken(
        GameRun run,
        Autopilot autopilot,
        Game game,
        PatternWatch watch,
        PartedEnemy boss
    )
    {
        if (!game.Exists() || !game.IsState(GameState.Playing) || game.Player is not { } ship)
            return ("", null);

        var living = boss
            .parts.Where(part => part.Exists() && !part.IsDead() && part.Object.ActiveInHierarchy)
            .ToList();
        if (living.Count < 2)
            return ("", null);

        var kept = living.MaxBy(part => part.hpMax)!;
        foreach (var part in living.Where(part => part != kept))
        {
            part.TurnOffImmortal();
            part.TakeHit(part.Hp + 1);
        }

        var lost = boss.parts.Count(part => !part.Exists() || part.IsDead() || !part.Object.ActiveInHierarchy);
        Invulnerability.Set(true);
        ship.Attacker?.SetLookAttack(true);
        watch.StartRotation();
        autopilot.Engage();
        var started = Time.Now;
        try
        {
            while (!watch.RotationDone)
            {
                run.Step();
                // A boss that has fought long enough gives up and leaves the field, as in the dodging.
                if (game.Exists() && game.IsState(GameState.Win))
                    return (
                        FormattableString.Invariant(
                            $"it left the field {Time.Now - started:0} s later with {lost} of {boss.parts.Length} parts shot off and {watch.HandedOver} of {watch.MainCount} main patterns through"
                        ),
                        null
                    );
                if (!game.Exists() || !game.IsState(GameState.Playing))
                    return (
                        "",
                        FormattableString.Invariant(
                            $"the match ended with {lost} of {boss.parts.Length} parts shot off and {watch.HandedOver} of {watch.MainCount} main patterns through"
                        )
                    );
                if (Time.Now - started > RotationSeconds)
                    return (
                        "",
                        FormattableString.Invariant(
                            $"no full rotation within {RotationSeconds:0} s with {lost} of {boss.parts.Length} parts shot off, {watch.HandedOver} of {watch.MainCount} main patterns through"
                        )
                    );
            }

            return (
                FormattableString.Invariant(
                    $"a rotation in {Time.Now - started:0} s more with {lost} of {boss.parts.Length} parts shot off"
                ),
                null
            );
        }
        finally
        {
            autopilot.Disengage();
            if (ship.Exists())
                ship.Attacker?.SetLookAttack(false);
        }
    }

    /// <summary>The ship, out of harm's way and hitting harder, shoots until the match is won.</summary>
    private static (float seconds, bool won) ShootDown(
        GameRun run,
        Autopilot autopilot,
        Game game,
        DifficultMode difficulty
    )
    {
        Invulnerability.Set(true);
        autopilot.Engage();
        var started = Time.Now;
        while (game.Exists() && !game.IsState(GameState.Win) && !game.IsState(GameState.Lose))
        {
            Game.BonusAttack = firepower[(int)difficulty - 1];
            run.Step();
            if (Time.Now - started > FightSeconds)
                return (Time.Now - started, false);
        }

        var seconds = Time.Now - started;
        autopilot.Disengage();
        return (seconds, game.Exists() && game.IsState(GameState.Win) && game.gameLoader.Enemies.Count == 0);
    }

    /// <summary>Notes, frame by frame, which patterns have fired and handed over, and any bullet without a heading.</summary>
    private sealed class PatternWatch
    {
        private readonly EnemyAttackComponent[] mains;
        private readonly EnemyAttackComponent[] all;
        private readonly HashSet<EnemyAttackComponent> fired = [];
        private readonly HashSet<EnemyAttackComponent> handedOver = [];
        private readonly HashSet<EnemyAttackComponent> everHandedOver = [];
        private readonly List<Action> unhook = [];
        private int notANumber;

        public PatternWatch(BossAttack driver)
        {
            mains = [.. driver.attackInfors];
            all = [.. driver.attackInfors.Concat(driver.attackExtends).Distinct()];
            foreach (var pattern in mains)
            {
                // A pattern that does all its work within one frame is seen only by its hand-over.
                void Done()
                {
                    handedOver.Add(pattern);
                    everHandedOver.Add(pattern);
                    fired.Add(pattern);
                }

                pattern.AddListenCompleteAttack(Done);
                unhook.Add(() => pattern.RemoveListenCompleteAttack(Done));
            }
        }

        public int Count => all.Length;
        public int MainCount => mains.Length;
        public int HandedOver => mains.Count(handedOver.Contains);

        /// <summary>Counts the hand-overs afresh; what has fired stays fired.</summary>
        public void StartRotation() => handedOver.Clear();

        public int Fired => fired.Count;

        /// <summary>Every main pattern has handed over at least once.</summary>
        public bool RotationDone => mains.All(handedOver.Contains);

        public void Look()
        {
            foreach (var pattern in all)
                if (pattern.IsAttacking)
                    fired.Add(pattern);

            foreach (var bullet in Scenes.FindAll<BulletBase>())
            {
                if (!bullet.Object.ActiveInHierarchy || !bullet.targetTypes.Contains(TargetType.Player))
                    continue;
                var place = bullet.Object.Position;
                if (float.IsNaN(place.X) || float.IsNaN(place.Y) || float.IsNaN(bullet.Object.Rotation))
                    notANumber++;
            }
        }

        public IEnumerable<string> Problems()
        {
            foreach (var action in unhook)
                action();

            var silent = all.Where(pattern => !fired.Contains(pattern)).Select(pattern => pattern.Object.Name).ToList();
            if (silent.Count > 0)
                yield return $"never fired: {string.Join(' ', silent)}";
            var stuck = mains
                .Where(pattern => !everHandedOver.Contains(pattern))
                .Select(pattern => pattern.Object.Name)
                .ToList();
            if (mains.Length > 1 && stuck.Count > 0)
                yield return $"never handed over: {string.Join(' ', stuck)}";
            if (notANumber > 0)
                yield return $"{notANumber} bullet frames without a number for a heading";
        }
    }
}
