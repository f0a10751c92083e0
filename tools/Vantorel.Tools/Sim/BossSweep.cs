using Vantorel.Characters;
using Vantorel.Characters.Bosses;
using Vantorel.Characters.Bullets;
using Vantorel.Characters.Drones;
using Vantorel.Characters.Enemies;
using Vantorel.Characters.Players;
using Vantorel.Core.Events;
using Vantorel.Core.Loading;
using Vantorel.Match;
using Vantorel.Patterns;
using Vantorel.Persistence;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Sim.Career;

namespace Vantorel.Tools.Sim;

/// <summary>
/// Fights every boss and mini-boss on every difficulty, vulnerable and at the strength that a career pilot has when the
/// foe first comes in the campaign (on the second and third difficulties, what it has 20 and 40 levels later). First
/// the ship only dodges for a whole rotation of the patterns, and the lives that each pattern cost are told; then, out
/// of harm's way, it watches the patterns run on with all but the strongest part shot off; then, in a battle of its
/// own, it fights the foe down, with up to five tries. A flight into the first foe, which must be lost, comes first: a
/// sweep of a ship that nothing can hurt cannot pass.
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

    /// <param name="CampaignLevel">The campaign level in which it first comes, as the levels' formulas place it.</param>
    private sealed record Foe(string Name, string Template, int BattleLevel, int CampaignLevel);

    /// <summary>The bosses in order, then the mini-bosses; counted from 1 by the list.</summary>
    private static IEnumerable<Foe> Roster(IReadOnlyList<int> chosen)
    {
        // Boss n closes campaign level 4n; mini-boss m first comes in wave 4 of level 6 + 4(m - 1).
        var all = Enumerable
            .Range(1, BossCount)
            .Select(n => new Foe($"boss {n}", $"Bosses/Boss{n:00}", n, 4 * n))
            .Concat(
                Enumerable
                    .Range(1, MiniBossCount)
                    .Select(n => new Foe($"mini-boss {n}", $"MiniBosses/MiniBoss{n:00}", 1, 6 + 4 * (n - 1)))
            )
            .ToList();
        return chosen.Where(number => number <= all.Count).Select(number => all[number - 1]);
    }

    public static int Sweep(GameRun run, Autopilot autopilot, IReadOnlyList<int> chosen)
    {
        var table = Loadout.ReadTable(Loadout.TablePath);
        var foes = Roster(chosen).ToList();
        if (foes.Count == 0 || Loadout.At(table, foes[0].CampaignLevel) is null)
        {
            Console.WriteLine($"sim bosses: no foes, or no career loadouts in {Loadout.TablePath}");
            return 1;
        }

        var controlHeld = Control(run, autopilot, foes[0], Loadout.At(table, foes[0].CampaignLevel)!);
        var (played, held) = (0, 0);
        foreach (var foe in foes)
        {
            foreach (var (step, difficulty) in Difficulties.All.Index())
            {
                played++;
                var flown = Loadout.At(table, foe.CampaignLevel + step * CampaignSweep.LevelsAheadPerDifficulty)!;
                string line;
                var ok = false;
                try
                {
                    line = Fight(run, autopilot, foe, difficulty, flown, out ok);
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
                Console.WriteLine($"{foe.Name} {Difficulties.Name(difficulty)}: {line}");
            }
        }

        Console.WriteLine(
            $"sim bosses: {held} passed, {played - held} failed; control flight {(controlHeld ? "held" : "FAILED")}"
        );
        return played > 0 && held == played && controlHeld ? 0 : 1;
    }

    /// <summary>The first foe on the first difficulty, flown into: the ship must lose its lives and the battle.</summary>
    private static bool Control(GameRun run, Autopilot autopilot, Foe foe, Loadout flown)
    {
        var line = "the battle did not start";
        var held = false;
        try
        {
            if (
                StartBattle(run, foe, DifficultMode.Medium, flown) is { } game
                && Bring(run, game, foe, DifficultMode.Medium) is not null
            )
            {
                var (seconds, won, lives, _) = FightDown(run, autopilot, game, reckless: true);
                held = !won && lives > 0 && game.Exists() && game.IsState(GameState.Lose);
                line = FormattableString.Invariant(
                    $"{(won ? "won" : game.Exists() && game.IsState(GameState.Lose) ? "lost" : "not lost")} in {seconds:0.0} s, {lives} lives lost"
                );
            }
        }
        finally
        {
            autopilot.Disengage();
        }

        Console.WriteLine(
            $"control {foe.Name}, flown into it: {line}{(held ? "" : "; a ship flown into the foe must lose")}"
        );
        return held;
    }

    private static string Fight(
        GameRun run,
        Autopilot autopilot,
        Foe foe,
        DifficultMode difficulty,
        Loadout flown,
        out bool ok
    )
    {
        ok = false;
        var notes = new List<string>();
        var problems = new List<string>();
        if (Watch(run, autopilot, foe, difficulty, flown, unhurt: false, notes, problems) is not { } watch)
            return "failed: " + string.Join("; ", problems);

        var lives = new List<int>();
        var hits = new List<string>();
        var won = false;
        for (var tries = 1; tries <= CampaignSweep.MostTries && !won; tries++)
        {
            autopilot.Vary(tries == 1 ? 0 : (foe.CampaignLevel * 10 + (int)difficulty) * 100 + tries);
            try
            {
                if (
                    StartBattle(run, foe, difficulty, flown) is not { } battle
                    || Bring(run, battle, foe, difficulty) is not { } again
                )
                {
                    problems.Add("the boss battle did not start again");
                    break;
                }

                PatternWatch? seen = again.Attacker is BossAttack fightDriver ? new(fightDriver) : null;
                if (seen is not null)
                    run.BeforeFrame += seen.Look;
                try
                {
                    var (seconds, down, lost, hitBy) = FightDown(run, autopilot, battle, reckless: false);
                    lives.Add(lost);
                    if (!down && hitBy is not null)
                        hits.Add(hitBy);
                    won = down;
                    if (down)
                        notes.Add(FormattableString.Invariant($"down at try {tries} in {seconds:0.0} s"));
                    else if (battle.Exists() && battle.IsState(GameState.Win))
                    {
                        problems.Add("the match ended with enemies left over");
                        break;
                    }
                    else if (seconds > FightSeconds)
                    {
                        problems.Add(FormattableString.Invariant($"still fighting after {FightSeconds:0} s"));
                        break;
                    }
                }
                finally
                {
                    if (seen is not null)
                    {
                        run.BeforeFrame -= seen.Look;
                        seen.Unhook();
                        watch.Add(seen);
                    }
                }
            }
            finally
            {
                autopilot.Vary(0);
            }
        }

        notes.Add($"lives lost fighting {string.Join(", ", lives)}");
        if (!won && problems.Count == 0)
            problems.Add($"lost {CampaignSweep.MostTries} tries, last hit by {string.Join("; ", hits)}");
        problems.AddRange(watch.Problems());
        ok = problems.Count == 0;
        var counts = $"{watch.Fired}/{watch.Count} patterns fired";
        var strength = FormattableString.Invariant($"career level {flown.Level} (power {flown.Power})");
        return string.Join(", ", new[] { counts, strength }.Concat(notes).Where(note => note.Length > 0))
            + (ok ? "" : "; failed: " + string.Join("; ", problems));
    }

    /// <summary>
    /// A battle of the dodging and the broken rotation, with the patterns watched. Dying while only dodging fails the
    /// first difficulty; on the harder ones it is told, and the patterns are then watched again in a battle of their
    /// own, dodged unhurt. Null, with the problem, if the foe never came.
    /// </summary>
    private static PatternWatch? Watch(
        GameRun run,
        Autopilot autopilot,
        Foe foe,
        DifficultMode difficulty,
        Loadout flown,
        bool unhurt,
        List<string> notes,
        List<string> problems
    )
    {
        if (StartBattle(run, foe, difficulty, flown) is not { } game)
        {
            problems.Add("the boss battle did not start");
            return null;
        }

        if (Bring(run, game, foe, difficulty) is not { } boss || boss.Attacker is not BossAttack driver)
        {
            problems.Add("the boss never came, or came without a pattern driver");
            return null;
        }

        var watch = new PatternWatch(driver);
        run.BeforeFrame += watch.Look;
        var died = false;
        try
        {
            Invulnerability.Set(unhurt);
            var dodge = Dodge(run, autopilot, game, watch);
            notes.Add(unhurt ? dodge.note.Replace("dodged", "watched unhurt", StringComparison.Ordinal) : dodge.note);
            died = dodge.died;
            if (dodge.problem is not null && (difficulty == DifficultMode.Medium || !dodge.died))
                problems.Add(dodge.problem);
            else if (dodge.problem is not null)
                notes.Add(dodge.problem);

            if (!died)
            {
                var broken = RotateBroken(run, autopilot, game, watch, boss);
                notes.Add(broken.note);
                if (broken.problem is not null)
                    problems.Add(broken.problem);
            }
        }
        finally
        {
            run.BeforeFrame -= watch.Look;
            watch.Unhook();
            Invulnerability.Set(false);
        }

        if (died && !unhurt && difficulty != DifficultMode.Medium)
        {
            var again = Watch(run, autopilot, foe, difficulty, flown, unhurt: true, notes, problems);
            if (again is not null)
                watch.Add(again);
        }

        return watch;
    }

    /// <summary>Loads a boss battle from whatever screen is up; null if its match never starts.</summary>
    private static Game? StartBattle(GameRun run, Foe foe, DifficultMode difficulty, Loadout flown)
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
            Invulnerable: false,
            flown
        ).Prepare();
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay);
        if (!run.WaitUntil(() => Game.Optional is { } fresh && fresh != previous && fresh.Exists(), SceneSeconds))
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
    private static PartedEnemy? Bring(GameRun run, Game game, Foe foe, DifficultMode difficulty)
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

    /// <summary>
    /// The ship, vulnerable and not firing, flies until every main pattern has run once and the boss is back at the
    /// first. The lives lost are told by the pattern that was running when each went.
    /// </summary>
    private static (string note, string? problem, bool died) Dodge(
        GameRun run,
        Autopilot autopilot,
        Game game,
        PatternWatch watch
    )
    {
        var ship = game.Player;
        if (ship is null)
            return ("", "died: there was no ship to fly", true);

        ship.SetLifeTime(DodgeLives);
        var lives = ship.LifeTime;
        var lostTo = new Dictionary<string, int>();
        void NoteLoss() => lostTo[watch.Running] = lostTo.GetValueOrDefault(watch.Running) + 1;
        EventDispatcher.Instance.AddListener(EventKey.OnPlayerLifeTimeChanged, NoteLoss);
        HoldFire(true);
        watch.StartRotation();
        autopilot.Reckless = false;
        autopilot.Engage();
        var started = Time.Now;
        try
        {
            while (!watch.RotationDone)
            {
                // A drone that joins during the rotation holds its fire too.
                HoldFire(true);
                run.Step();
                if (game.Exists() && game.IsState(GameState.Win))
                    return (
                        FormattableString.Invariant(
                            $"it left the field after {Time.Now - started:0} s of dodging{LostTo(lostTo)}"
                        ),
                        null,
                        false
                    );
                if (!game.Exists() || ship.IsDead() || game.IsState(GameState.Lose))
                    return (
                        "",
                        FormattableString.Invariant(
                            $"died after {Time.Now - started:0.0} s of dodging, {watch.HandedOver} of {watch.MainCount} main patterns through{LostTo(lostTo)}"
                        ),
                        true
                    );
                if (Time.Now - started > RotationSeconds)
                    return ("", FormattableString.Invariant($"no full rotation within {RotationSeconds:0} s"), false);
            }

            return (
                FormattableString.Invariant(
                    $"dodged a rotation in {Time.Now - started:0} s losing {lives - ship.LifeTime} of {lives} lives{LostTo(lostTo)}"
                ),
                null,
                false
            );
        }
        finally
        {
            EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerLifeTimeChanged, NoteLoss);
            autopilot.Disengage();
            HoldFire(false);
        }
    }

    /// <summary>The ship and its drones hold their fire, or fire again.</summary>
    private static void HoldFire(bool hold)
    {
        foreach (var shooter in Scenes.FindAll<PlayerBase>().Concat<CharacterBase>(Scenes.FindAll<DroneBase>()))
            shooter.Attacker?.SetLookAttack(hold);
    }

    private static string LostTo(Dictionary<string, int> lostTo) =>
        lostTo.Count == 0 ? "" : " (" + string.Join(", ", lostTo.Select(each => $"{each.Value} to {each.Key}")) + ")";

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
        HoldFire(true);
        watch.StartRotation();
        autopilot.Engage();
        var started = Time.Now;
        try
        {
            while (!watch.RotationDone)
            {
                // A drone that joins during the rotation holds its fire too.
                HoldFire(true);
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
            HoldFire(false);
        }
    }

    /// <summary>
    /// The ship, vulnerable and at its own strength, fights until the match is won or lost, answering the popups that
    /// come; or, reckless, flies into the foe. The seconds, whether it was won with nothing left over, and the lives lost.
    /// </summary>
    private static (float seconds, bool won, int lives, string? hitBy) FightDown(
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

    /// <summary>
    /// Notes, frame by frame, which patterns have fired and handed over, and any bullet without a heading. The patterns
    /// are known by name, so that what the foe does in several battles adds up.
    /// </summary>
    private sealed class PatternWatch
    {
        private readonly EnemyAttackComponent[] mains;
        private readonly HashSet<string> names;
        private readonly HashSet<string> mainNames;
        private readonly HashSet<string> fired = [];
        private readonly HashSet<EnemyAttackComponent> handedOver = [];
        private readonly HashSet<string> everHandedOver = [];
        private readonly List<Action> unhook = [];
        private int notANumber;

        public PatternWatch(BossAttack driver)
        {
            mains = [.. driver.attackInfors];
            names = [.. driver.attackInfors.Concat(driver.attackExtends).Select(pattern => pattern.Object.Name)];
            mainNames = [.. mains.Select(pattern => pattern.Object.Name)];
            Running = mains.FirstOrDefault()?.Object.Name ?? "";
            foreach (var pattern in mains)
            {
                // A pattern that does all its work within one frame is seen only by its hand-over.
                void Done()
                {
                    handedOver.Add(pattern);
                    everHandedOver.Add(pattern.Object.Name);
                    fired.Add(pattern.Object.Name);
                }

                pattern.AddListenCompleteAttack(Done);
                unhook.Add(() => pattern.RemoveListenCompleteAttack(Done));
            }

            all = [.. driver.attackInfors.Concat(driver.attackExtends).Distinct()];
        }

        private readonly EnemyAttackComponent[] all;

        public int Count => names.Count;
        public int MainCount => mains.Length;
        public int HandedOver => mains.Count(handedOver.Contains);

        /// <summary>The main pattern that fired last, to which a life lost now is put down.</summary>
        public string Running { get; private set; }

        /// <summary>Counts the hand-overs afresh; what has fired stays fired.</summary>
        public void StartRotation() => handedOver.Clear();

        public int Fired => fired.Count(names.Contains);

        /// <summary>Every main pattern has handed over at least once.</summary>
        public bool RotationDone => mains.All(handedOver.Contains);

        public void Look()
        {
            foreach (var pattern in all)
            {
                if (!pattern.IsAttacking)
                    continue;
                fired.Add(pattern.Object.Name);
                if (mainNames.Contains(pattern.Object.Name))
                    Running = pattern.Object.Name;
            }

            foreach (var bullet in Scenes.FindAll<BulletBase>())
            {
                if (!bullet.Object.ActiveInHierarchy || !bullet.targetTypes.Contains(TargetType.Player))
                    continue;
                var place = bullet.Object.Position;
                if (float.IsNaN(place.X) || float.IsNaN(place.Y) || float.IsNaN(bullet.Object.Rotation))
                    notANumber++;
            }
        }

        public void Unhook()
        {
            foreach (var action in unhook)
                action();
            unhook.Clear();
        }

        /// <summary>Takes in what another battle with the same foe saw.</summary>
        public void Add(PatternWatch other)
        {
            fired.UnionWith(other.fired);
            everHandedOver.UnionWith(other.everHandedOver);
            notANumber += other.notANumber;
        }

        public IEnumerable<string> Problems()
        {
            var silent = names.Where(name => !fired.Contains(name)).ToList();
            if (silent.Count > 0)
                yield return $"never fired: {string.Join(' ', silent)}";
            var stuck = mainNames.Where(name => !everHandedOver.Contains(name)).ToList();
            if (mains.Length > 1 && stuck.Count > 0)
                yield return $"never handed over: {string.Join(' ', stuck)}";
            if (notANumber > 0)
                yield return $"{notANumber} bullet frames without a number for a heading";
        }
    }
}
