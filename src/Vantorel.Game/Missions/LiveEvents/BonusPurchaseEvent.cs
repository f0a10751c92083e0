/*
 * Tracks one purchase and one claim per server cycle. OnInitialize matches the saved cycle with
 * the server's and, while the event is active, subscribes to purchases; a purchase sets Completed,
 * and Collect records the claim.
 */
namespace Vantorel.Missions.LiveEvents;

/// <summary>One set of rewards for any store purchase made while the event runs.</summary>
public class BonusPurchaseEvent : EventData
{
    public ItemStack[] rewards = [];

    private SaveData saveData = new();

    public bool Completed => saveData.c;
    public bool RewardCollected => saveData.r;

    public ItemStack[] GetRewards() => rewards;

    public void Complete() => saveData.c = true;

    /// <summary>
    /// Only records the claim and announces it; the rewards are not granted here.
    /// </summary>
    public void Collect()
    {
        saveData.r = true;
        EventDispatcher.Instance.Dispatch(EventKey.OnBonusPurchaseEventUpdate);
    }

    public void OnPurchasingCompleted(EventKey.PurchasingCompleted purchase) => Complete();

    public override string SaveToJson() => SavedJson.Write(saveData);

    /// <summary>
    /// An empty save loaded before the server answers takes version 0; an answer with version 3
    /// then differs and starts a new cycle.
    /// </summary>
    public override void LoadFromJson(string? json) =>
        saveData = SavedJson.Read<SaveData>(json) ?? new SaveData { e = EventState.EventVersion };

    /// <summary>Purchases count only once the event is known to run; the bus keeps one entry per callback.</summary>
    protected override void OnInitialize()
    {
        // A failed request brings a default state, whose version must not wipe the save.
        if (!EventStateManager.HasAnswer)
            return;

        if (EventState.EventVersion != saveData.e)
        {
            saveData = new SaveData { e = EventState.EventVersion };
            if (IsActive)
                EventDispatcher.Instance.Dispatch(
                    new EventKey.EventStateChange(EventKey.EventStateChange.EventState.Start, this)
                );
        }

        if (IsActive)
            EventDispatcher.Instance.AddListener<EventKey.PurchasingCompleted>(OnPurchasingCompleted);
    }

    /// <summary>
    /// Both flags belong to cycle e and are dropped together when the server names another.
    /// </summary>
    private sealed class SaveData
    {
        public int e;
        public bool c;
        public bool r;
    }
}
