namespace Vantorel.Missions;

/// <summary>What books, screens, red dots and checkers see of a mission.</summary>
public interface IMission
{
    Sprite? Icon { get; }
    string Name { get; }
    int Id { get; }
    string Description { get; }
    int CurrentProgress { get; set; }
    int TotalProgress { get; }
    IReadOnlyList<Asset> OnProgressChanged { get; }
    IReadOnlyList<Asset> OnComplete { get; }
    IEnumerable<ItemStack> GetRewards();
    bool Active { get; }
    bool Unlocked { get; }
    bool HideOnFinished { get; }
    bool Completed { get; }
    bool Finished { get; }
    bool HasFollowAction { get; }
    bool Checked { get; }
    void Start();
    void Finish();
    void Restart();
    void Reset();
    void Complete();
    void Follow();

    /// <summary>Marks the mission seen by the player.</summary>
    void Check();
}
