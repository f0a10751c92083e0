using Vantorel.Characters.Players;
using Vantorel.Core.Events;
using Vantorel.Data.Modes;
using Vantorel.Match;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Sim;

/// <summary>How one match of a sweep went.</summary>
/// <param name="Ok">Whether it ended as meant.</param>
/// <param name="LivesLost">The hits that cost the ship a life.</param>
/// <param name="HitBy">What was nearest the ship when it was last hit.</param>
/// <param name="Broken">Whether it ended in a way that no try can mend: a wave that never ended, a scene that did not come.</param>
internal sealed record Played(string Line, bool Ok, bool Won, int LivesLost, string? HitBy, bool Broken = false)
{
    public static Played Fault(string line, int livesLost = 0) =>
        new(line, false, false, livesLost, null, Broken: true);
}

/// <summary>Flies one match of a sweep from the home screen to its end.</summary>
internal static class MatchFlight
{
    private const float WaveSeconds = 180;
    private const float EndSeconds = 30;
    private const float SurviveSeconds = 40;

    /// <summary>Plays one match to its end: how it went, the lives it cost and what was near the ship when it was hit.</summary>
    internal static Played Fly(GameRun run, Autopilot autopilot, SimMatch match)
    {
        // Each match starts from the home screen, as a player's would; the journeys under Results and Hud leave
        // through the result popups as a player does.
        if (MatchStart.Load(run, match.Prepare, match.Flight, out var trouble) is not { } game)
            return Played.Fault($"{match.Label}: failed: {trouble}");

        var (waves, hits) = (0, 0);
        var witness = new HitWitness();
        void CountWave(EventKey.WaveCompleted _) => waves++;
        void CountHit()
        {
            hits++;
            witness.NoteHit();
        }
        EventDispatcher.Instance.AddListener<EventKey.WaveCompleted>(CountWave);
        EventDispatcher.Instance.AddListener(EventKey.OnPlayerLifeTimeChanged, CountHit);
        try
        {
            Invulnerability.Set(match.Invulnerable);
            // A match to be lost is flown into the enemies.
            autopilot.Reckless = !match.ToWin;
            autopilot.Engage();

            var started = Time.Now;
            var lastWave = (count: -1, at: started);
            while (!game.IsState(GameState.Win) && !game.IsState(GameState.Lose))
            {
                // The match sets the bonus back when it starts, so it is given again every frame.
                if (match.Invulnerable)
                    Game.BonusAttack = match.Firepower;
                witness.Watch(game);
                if (!MatchPopups.Answer(run))
                    run.Step();

                // In the tutorial and the test flight the ship comes back by itself: losing there is being hit and flying on.
                if (
                    !match.ToWin
                    && match.Mode is ModePlay.Tutorial or ModePlay.Try
                    && Time.Now - started > SurviveSeconds
                )
                {
                    var flying = hits > 0 && game.IsState(GameState.Playing);
                    return new(
                        FormattableString.Invariant(
                            $"{match.Label}: hit {hits} times in {SurviveSeconds:0} s and still flying{(flying ? "" : ", not as meant")}"
                        ),
                        flying,
                        false,
                        hits,
                        witness.Last
                    );
                }

                if (waves != lastWave.count)
                    lastWave = (waves, Time.Now);
                else if (Time.Now - lastWave.at > WaveSeconds)
                    return Played.Fault(
                        $"{match.Label}: failed: wave {waves + 1} did not end within {WaveSeconds} s; {SimTool.Stragglers(game)}",
                        hits
                    );
                if (!game.Exists())
                    return Played.Fault($"{match.Label}: failed: the match was left before it ended", hits);
            }

            var won = game.IsState(GameState.Win);
            var seconds = Time.Now - started;
            autopilot.Disengage();
            run.Wait(EndSeconds / 10);
            var leftOver = game.Exists() && won ? game.gameLoader.Enemies.Count : 0;

            var ok = won == match.ToWin && leftOver == 0;
            var note = match.Invulnerable
                ? FormattableString.Invariant($", invulnerable, damage x{match.Firepower:0.#}")
                : FormattableString.Invariant($", {hits} lives lost");
            var problem =
                leftOver > 0 ? $", {leftOver} enemies left over"
                : ok ? ""
                : ", not as meant";
            return new(
                FormattableString.Invariant(
                    $"{match.Label}: {(won ? "won" : "lost")} in {seconds:0.0} s, {waves} waves cleared, {game.EnemyDefeatCount} kills{note}{problem}"
                ),
                ok,
                won,
                hits,
                witness.Last,
                Broken: leftOver > 0
            );
        }
        finally
        {
            autopilot.Disengage();
            Invulnerability.Set(false);
            EventDispatcher.Instance.RemoveListener<EventKey.WaveCompleted>(CountWave);
            EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerLifeTimeChanged, CountHit);
        }
    }
}
