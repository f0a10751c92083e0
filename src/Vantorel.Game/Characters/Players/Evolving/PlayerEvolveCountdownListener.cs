/*
 * Turns countdown ticks into a fill amount and shows or hides the bar with the ship's ability to
 * evolve. It listens from start to destruction, so hiding the view does not cut it off from the
 * tick that shows it again.
 */
using Vantorel.UI.Bars;

namespace Vantorel.Characters.Players.Evolving;

/// <summary>The HUD's evolve bar, which fills during the cool-down and empties while the ship is evolved.</summary>
public class PlayerEvolveCountdownListener : Component
{
    public TransformElement view = new();
    public required ProgressBar progressBar;

    protected override void OnStarted()
    {
        Hide();
        var bus = EventDispatcher.Instance;
        bus.AddListener<EventKey.EvolveCountdownChanged>(OnCountdownChanged);
        bus.AddListener<EventKey.EvolveActiveChanged>(OnActiveChanged);
        bus.AddListener(EventKey.OnPlayerDead, Hide);
        bus.AddListener(EventKey.END_GAME, Hide);
    }

    protected override void OnDestroyed()
    {
        var bus = EventDispatcher.Instance;
        bus.RemoveListener<EventKey.EvolveCountdownChanged>(OnCountdownChanged);
        bus.RemoveListener<EventKey.EvolveActiveChanged>(OnActiveChanged);
        bus.RemoveListener(EventKey.OnPlayerDead, Hide);
        bus.RemoveListener(EventKey.END_GAME, Hide);
    }

    private void Hide() => view.SetVisible(false);

    private void OnCountdownChanged(EventKey.EvolveCountdownChanged phase)
    {
        // A bar hidden by death comes back with the first tick after a revival.
        view.SetVisible(true);
        // With 3 of 12 seconds left the ratio is 0.25, so the bar stands at 0.25 while evolved and
        // at 0.75 during the cool-down.
        var left = Numbers.Ratio(phase.LeftTime, phase.TotalTime);
        progressBar.SetPrimaryFillAmount(phase.IsOn ? left : 1 - left);
    }

    private void OnActiveChanged(EventKey.EvolveActiveChanged change)
    {
        // A repeated announcement of the same state returns here and does not reset the fill.
        if (view.Target is not { } bar || bar.Active == change.Active)
            return;

        bar.Active = change.Active;
        if (change.Active)
            progressBar.SetPrimaryFillAmount(0);
    }
}
