/*
 * Records when the first purchase event arrives, whichever product it names, and leaves the
 * stepping through packs to the base queue. StartTime is saved beside the base queue's own record,
 * which is nested as text; until that purchase the saved text is empty.
 */
using Vantorel.Data.Packs;

namespace Vantorel.Services.Offers;

/// <summary>A queue that starts three days after the player's first purchase of anything.</summary>
public class FakeShopQueueSpecialData : FakeShopQueueData
{
    private const int DaysToStart = 3;

    /// <summary>The empty date until the first purchase.</summary>
    public DateTime StartTime { get; private set; }

    public bool IsStarted => IsScheduled && Clock.Now > StartTime;

    public bool IsReset => StartTime < FinishTime;

    private bool IsScheduled => StartTime != default;

    public override void OnPurchasingCompleted(EventKey.PurchasingCompleted purchase)
    {
        if (!IsScheduled)
        {
            StartTime = Clock.Now.AddDays(DaysToStart);
            // Counted from StartTime, so the wait uses up none of the offer: with a Duration of 24
            // this sets the end 72 + 24 = 96 hours after the purchase.
            FinishTime = StartTime.AddHours(((FakeSalePack)packs[0]).FakeData.Duration);
        }

        base.OnPurchasingCompleted(purchase);
    }

    public override string SaveToJson() =>
        IsScheduled ? SavedJson.Write(new SaveData { dt = base.SaveToJson(), st = StartTime.Ticks }) : "";

    public override void LoadFromJson(string? json)
    {
        var saved = SavedText.ReadOrDrop<SaveData>(json) ?? new();
        StartTime = SavedText.DateOf(saved.st);
        base.LoadFromJson(saved.dt);
    }

    private sealed class SaveData
    {
        public string? dt;
        public long st;
    }
}
