/*
 * Keeps an on-screen count of one event's item during a match. Enabling the object checks that the
 * event is active, lets the subclass register for its pick-up message and, in a match, shows a
 * count of 0. The subclass then passes each new tally to OnCollected, which shows the total at
 * once or counts towards it from the number on display.
 */
using Vantorel.Match;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Shop.Events.InMatch;

/// <summary>Shows how many items of a running event the player has picked up in this match.</summary>
public abstract class EventItemIngameListener<TEvent> : Component
    where TEvent : EventData
{
    private const float PopScale = 1.25f;
    private const float PopSeconds = 0.25f;
    private const int FewestCountFrames = 30;
    private const int MostCountFrames = 60;

    public ItemView? itemView;
    public bool turnOnScaleAnim;
    public bool turnOnTextAnim;

    private Tween? tween;
    private Routine? routine;

    public ItemView? ItemView => itemView;

    public void SetItem(IItemInstance item) => itemView?.SetModel(item).Show();

    /// <summary>The event's own item.</summary>
    protected abstract int EventItemOf(TEvent liveEvent);

    protected abstract void Register();

    protected abstract void Unregister();

    protected override void OnEnabled()
    {
        if (GameResource.GameEventData.GetEventData<TEvent>() is not { IsActive: true } liveEvent)
        {
            Object.Active = false;
            return;
        }

        Register();
        if (Game.Optional is not null)
            OnCollected(new ItemStack(EventItemOf(liveEvent), 0));
    }

    protected override void OnDisabled()
    {
        tween?.Kill();
        if (EventDispatcher.Initialized)
            Unregister();
    }

    /// <summary>The match's tally has grown to this.</summary>
    protected void OnCollected(ItemStack tally)
    {
        // Read before SetItem overwrites it; during a running count this is the number reached so
        // far.
        var from = itemView?.Model?.Amount ?? 0;
        SetItem(new ItemStack(tally.Id, tally.Amount));

        if (turnOnScaleAnim && itemView?.itemIcon.Object is { } icon)
        {
            // Back to normal size first, or a pick-up in mid-pop would start from an enlarged
            // icon.
            tween?.Kill();
            icon.LocalScale = Vector2.One;
            tween = icon.TweenScale(PopScale, PopSeconds).Looping(2, yoyo: true);
        }

        if (!turnOnTextAnim || !Object.ActiveInHierarchy || from == tally.Amount)
            return;
        var to = tally.Amount;
        // From 0 to 100 in 40 frames gives 2.5, rounded up to 3. A fall from 10 to 0 gives -0.25,
        // which rounds to 0 and is made -1, as a step of 0 would never end the count.
        var step = (int)MathF.Ceiling((float)(to - from) / Rng.Range(FewestCountFrames, MostCountFrames));
        if (step == 0)
            step = to - from < 1 ? -1 : 1;
        routine?.Stop();
        routine = StartRoutine(IETextAnim(new ItemStack(tally.Id, tally.Amount), from, to, step));
    }

    /// <summary>Counts on a copy of the tally, which stays as it is.</summary>
    public IEnumerable<Wait> IETextAnim(ItemStack stack, int from, int to, int step)
    {
        var shown = new ItemStack(stack.Id, from);
        SetItem(shown);
        while (step > 0 ? from < to : from > to)
        {
            yield return Wait.Frame;
            // Capped at the target, so the last step lands on it: 99 plus 3 shows 100.
            from = step > 0 ? Math.Max(Math.Min(from + step, to), 0) : Math.Max(from + step, to);
            shown = new ItemStack(stack.Id, from);
            SetItem(shown);
        }
    }
}
