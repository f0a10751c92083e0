using Vantorel.Characters.Bosses;
using Vantorel.Core.Events;
using Vantorel.Match;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Sim.Career;

namespace Vantorel.Tools.Sim;

/// <summary>
/// The rotations of a boss's patterns that the sweep watches: first dodged, vulnerable and holding fire, then once more
/// with all but the strongest part shot off.
/// </summary>
internal static class BossRotations
{
    private const float RotationSeconds = 240;
    private const int DodgeLives = 3;

    /// <summary>
    /// A battle of the dodging and the broken rotation, with the patterns watched. Dying while only dodging fails the
    /// first difficulty; on the harder ones it is told, and the patterns are then watched again in a battle of their
    /// own, dodged unhurt. Null, with the problem, if the foe never came.
    /// </summary>
    public static PatternWatch? Watch(
        GameRun run,
        Autopilot autopilot,
        BossSweep.Foe foe,
        DifficultMode difficulty,
        Loadout flown,
        bool unhurt,
        List<string> notes,
        List<string> problems
    )
    {
        if (BossBattle.StartBattle(run, foe, difficulty, flown, unhurt ? "watch unhurt" : "watch") is not { } game)
        {
            problems.Add("the boss battle did not start");
            return null;
        }

        if (BossBattle.Bring(run, game, foe, difficulty) is not { } boss || boss.Attacker is not BossAttack driver)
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
        BossBattle.HoldFire(true);
        watch.StartRotation();
        autopilot.Reckless = false;
        autopilot.Engage();
        var started = Time.Now;
        try
        {
            while (!watch.RotationDone)
            {
                // A drone that joins during the rotation holds its fire too.
                BossBattle.HoldFire(true);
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
            BossBattle.HoldFire(false);
        }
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
        BossBattle.HoldFire(true);
        watch.StartRotation();
        autopilot.Engage();
        var started = Time.Now;
        try
        {
            while (!watch.RotationDone)
            {
                // A drone that joins during the rotation holds its fire too.
                BossBattle.HoldFire(true);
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
            BossBattle.HoldFire(false);
        }
    }
}
