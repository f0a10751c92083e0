/*
 * Waits out liveDuration, then stops the boss's attacks and its own movement before the climb, so
 * that a roaming move does not pull against the flight.
 */
namespace Vantorel.Characters.Bosses;

/// <summary>Makes a boss give up after a while and fly off, which wins the match.</summary>
public sealed class BossAutoDefeat : Component
{
    private const float StandSeconds = 2;
    private const float FlightSeconds = 3;
    private const float AboveField = 20;

    public required BossBase bossBase;
    public float liveDuration;

    protected override void OnStarted() => StartRoutine(Retreat());

    private IEnumerable<Wait> Retreat()
    {
        yield return Wait.Seconds(liveDuration);
        bossBase.Attacker?.Enabled = false;
        bossBase.Mover?.PauseMove();

        yield return Wait.Seconds(StandSeconds);
        yield return Wait.For(bossBase.Object.TweenMoveY(AboveField, FlightSeconds));
        // Holds the win back while the match is not in play, so a flight that ends after a loss
        // does not turn it into a victory.
        yield return Wait.Until(() => Battle.IsPlaying);
        Battle.Win();
    }
}
