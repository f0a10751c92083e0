using Vantorel.Shop.Treasure;

namespace Vantorel.Shop.Daily;

/// <summary>
/// Under the login calendar while today's gift is taken: which day comes next and how long until it can be taken, by
/// the device's clock, so that disabled claim buttons never stand there unexplained.
/// </summary>
public sealed class NextGiftCountdown : Component
{
    public required Text text;

    private int day;
    private DateTime from;
    private long shownSeconds = -1;
    private Action? onReady;

    /// <summary>The day that opens at <paramref name="opens"/>; <paramref name="ready"/> runs once when it has opened.</summary>
    public void Show(int nextDay, DateTime opens, Action? ready)
    {
        (day, from, onReady, shownSeconds) = (nextDay, opens, ready, -1);
        Object.Active = true;
        Refresh();
    }

    public void Hide()
    {
        onReady = null;
        Object.Active = false;
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var left = from - Clock.Now;
        if (left <= TimeSpan.Zero)
        {
            var ready = onReady;
            Hide();
            ready?.Invoke();
            return;
        }

        // Written again only when the whole second changes, not in every frame; the last second reads 1, never 0.
        var seconds = (long)Math.Ceiling(left.TotalSeconds);
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        var wait = TimeSpan.FromSeconds(seconds);
        text.Say(Phrase.Key("DailyReward/msg_next_gift", day, Phrase.Of(() => TreasurePanel.FormatLeft(wait))));
    }
}
