/*
 * Dispatches OnGameTick every 60 seconds of scaled time, the first a minute after the component
 * starts.
 */
namespace Vantorel.Core.Managers;

/// <summary>Announces each minute of game time.</summary>
public sealed class GameTicker : Component
{
    private const float TickSeconds = 60;

    public void Tick() => EventDispatcher.Instance.Dispatch(EventKey.OnGameTick);

    protected override void OnStarted() => ScheduleTick();

    /// <summary>
    /// The next delay is made before Tick runs, so a listener that throws does not end the chain.
    /// </summary>
    private void ScheduleTick() =>
        Tweens.Delay(TickSeconds, (Action)ScheduleTick + Tick, realTime: false).BoundTo(this);
}
