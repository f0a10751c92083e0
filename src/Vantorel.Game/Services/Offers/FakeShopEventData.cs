using Vantorel.Services.Purchases;

namespace Vantorel.Services.Offers;

/// <summary>The run of sales: a first queue, a week's rest, and then loop queues that take turns week by week.</summary>
public class FakeShopEventData : ShopData, ISaveable
{
    private static readonly TimeSpan week = TimeSpan.FromDays(7);

    /// <summary>Saved in a section of its own, which must be loaded first.</summary>
    public FakeShopQueueData? fristQueue;
    public FakeShopQueueData[] loopQueues = [];

    public FakeShopQueueData? LoopQueue { get; private set; }

    /// <summary>When the running loop queue hands over to the next.</summary>
    public DateTime ResetTime { get; private set; }

    /// <summary>It is the loop queues' time.</summary>
    public bool CanStart => fristQueue is null || (fristQueue.Completed && Clock.Now - fristQueue.FinishTime >= week);

    public FakeShopQueueData? CurrentQueue => CanStart ? LoopQueue : fristQueue;

    public FakeShopQueueData? GetData(int queueId) => Array.Find(loopQueues, queue => queue.Id == queueId);

    /// <summary>The first comes after the last, and after none.</summary>
    public FakeShopQueueData? NextOf(FakeShopQueueData? target) =>
        loopQueues.ElementAtOrDefault(Array.IndexOf(loopQueues, target) + 1) ?? loopQueues.FirstOrDefault();

    public void Next()
    {
        LoopQueue = NextOf(LoopQueue);
        OnNext();
    }

    public void Reset()
    {
        LoopQueue = NextOf(null);
        OnNext();
    }

    public void OnNext()
    {
        if (LoopQueue is null)
            Clean();
        else
            LoopQueue.Reset();
    }

    public void Clean()
    {
        LoopQueue = null;
        Array.ForEach(loopQueues, queue => queue.Clean());
    }

    public string SaveToJson() =>
        CanStart && LoopQueue is not null
            ? SavedJson.Write(
                new SaveData
                {
                    id = LoopQueue.Id,
                    dt = LoopQueue.SaveToJson(),
                    rt = ResetTime.Ticks,
                }
            )
            : "";

    public void LoadFromJson(string? json)
    {
        Clean();
        if (!CanStart)
            return;

        var saved = SavedText.ReadOrDrop<SaveData>(json) ?? new();
        (LoopQueue, ResetTime) = (GetData(saved.id), SavedText.DateOf(saved.rt));
        if (LoopQueue is not null && Clock.Now <= ResetTime)
        {
            LoopQueue.LoadFromJson(saved.dt);
            return;
        }

        ResetTime = Clock.Now + week;
        Next();
    }

    private sealed class SaveData
    {
        public int id;
        public string? dt;
        public long rt;
    }
}
