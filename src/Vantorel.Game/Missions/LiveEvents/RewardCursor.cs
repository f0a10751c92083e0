namespace Vantorel.Missions.LiveEvents;

/// <summary>
/// A queue of rewards of which one is current. Claimed, it moves on to the next reward that may still be offered,
/// and the last one, once reached, stays.
/// </summary>
public abstract class RewardCursor<TReward>
    where TReward : class
{
    protected int currentIndex;
    protected bool collected;

    public abstract int Count { get; }
    public int CurrentIndex => currentIndex;
    public bool Collected => collected;

    public abstract TReward? GetReward(int index);

    public TReward? GetCurrentReward() => GetReward(currentIndex);

    public void SetCurrent(int index) => currentIndex = index;

    public void SetCollected(bool value) => collected = value;

    /// <summary>Back to the first reward that may be offered.</summary>
    public void Reset()
    {
        currentIndex = -1;
        NextReward();
        collected = false;
    }

    public void NextReward()
    {
        if (currentIndex >= Count - 1)
            return;
        for (var index = Math.Max(currentIndex + 1, 0); index < Count; index++)
        {
            if (IsOffered(GetReward(index)!))
            {
                currentIndex = index;
                collected = false;
                return;
            }
        }
    }

    protected abstract bool IsOffered(TReward reward);
}
