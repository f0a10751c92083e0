/*
 * Plays the flight of collected items from a start point to their counters, in answer to the
 * CollectItemAnimation event or a direct call. PlayCollectItemAnimation keeps a pool of copies of
 * the template, one per item in the largest batch so far, and Fly sends each one off. A new batch
 * reuses the same copies from the first on.
 */
namespace Vantorel.Frontend.Head;

/// <summary>Flies collected items to their counters on the top bar.</summary>
public sealed class CollectFlights : Component
{
    private const int MostIcons = 10;
    private const float PulseScale = 1.25f;
    private const float PulseSeconds = 0.25f;

    public required CollectAnimation template;

    /// <summary>Holds the flights, and is where they start unless told otherwise.</summary>
    public required SceneObject layout;

    /// <summary>The first also receives every item that has no counter.</summary>
    public required ItemPosition[] positions;

    private readonly List<CollectAnimation> instances = [];

    /// <summary>
    /// Needs at least one entry in positions, or the fallback itself fails.
    /// </summary>
    public ItemPosition GetItemPosition(int id) =>
        Array.Find(positions, position => position.item == id) ?? positions[0];

    public void OnCollectItemAnimation(EventKey.CollectItemAnimation collected) =>
        PlayCollectItemAnimation(
            collected.Items,
            collected.OverrideStartPos ? collected.StartPosition : null,
            collected.OverrideEndPos ? collected.EndPosition : null
        );

    public void PlayCollectItemAnimation(IItemInstance[]? items, Vector2? start = null, Vector2? end = null)
    {
        if (items is not [_, ..])
            return;

        while (instances.Count < items.Length)
            instances.Add(template.Copy(layout));
        // With five copies and two items, the first two fly and the other three are switched off.
        foreach (var (index, flight) in instances.Index())
        {
            flight.Object.Active = index < items.Length;
            if (flight.Object.Active)
                Fly(flight, items[index], start ?? layout.Position, end);
        }
    }

    protected override void OnCreate() =>
        this.RegisterListener<EventKey.CollectItemAnimation>(OnCollectItemAnimation, untilDisable: false);

    private static void Pulse(SceneObject counter)
    {
        // Stops a pulse still running on this counter, so that two tweens don't pull at its scale
        // together.
        Tweens.Kill(counter);
        counter
            .TweenScale(PulseScale, PulseSeconds)
            .InRealTime()
            .OnComplete(() => counter.TweenScale(1, PulseSeconds).InRealTime());
    }

    private void Fly(CollectAnimation flight, IItemInstance item, Vector2 start, Vector2? end)
    {
        var counter = GetItemPosition(item.Item?.Id ?? 0).target;
        // An amount of 250 flies 10 icons, and 0 still flies one. The counter pulses only when no
        // end was given, because otherwise the icons land elsewhere.
        flight.PlayAnimation(
            Math.Clamp(item.Amount, 1, MostIcons),
            start,
            end ?? counter.Position,
            item.Item?.Icon,
            end is null ? () => Pulse(counter) : null
        );
    }

    /// <summary>The icon that receives an item.</summary>
    public sealed class ItemPosition
    {
        public int item;
        public required SceneObject target;
    }
}
