using Vantorel.Characters.Enemies;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Characters.Bosses;

/// <summary>Makes a mini-boss of the candy event shed candy, an item for each step of health that it loses.</summary>
public sealed class XmasMiniBossDropListener : Component
{
    /// <summary>Lets the last step pay, although the steps do not add up to exactly 1.</summary>
    private const float Rounding = 1e-4f;

    public required EnemyBase enemy;
    public int totalItemDrop;

    /// <summary>The least seconds between two drops, except for the last.</summary>
    public float cooldown = 0.2f;

    private float readyTime;

    public int ItemsDropped { get; private set; }

    public void OnHealthChanged(float percent)
    {
        var amount = (int)((1 - Numbers.Clamp01(percent)) * totalItemDrop + Rounding) - ItemsDropped;
        if (amount <= 0 || (percent > 0 && Time.Now < readyTime))
            return;

        readyTime = Time.Now + cooldown;
        ItemsDropped += amount;
        // The mini-boss belongs to the candy event's level, so it sheds candy whether or not the event still runs.
        if (GameResource.GameEventData.GetEventData<ZoverUzedEvent>() is { } candy)
            EnemyDrops.DropEventItem(candy.EventItemTemplate, new ItemStack(candy.EventItem, amount), Object.Position);
    }

    protected override void OnEnabled()
    {
        (readyTime, ItemsDropped) = (0, 0);
        enemy.OnHealthChanged += OnHealthChanged;
    }

    protected override void OnDisabled() => enemy.OnHealthChanged -= OnHealthChanged;
}
