namespace Vantorel.Match.SideModes;

/// <summary>One way of playing a drone-mode or ship-mode level, with its own rewards.</summary>
public abstract class SideDifficult
{
    public int skinRequire;
    public ItemStack[] fristRewards = [];
    public ItemStack[] rewards = [];

    public bool HasWin { get; private set; }
    public int SkinRequire => skinRequire;

    /// <summary>What tells it from the level's other difficulties, and is saved when it is won.</summary>
    internal abstract int Key { get; }

    public void SetHasWin(bool value) => HasWin = value;

    public ItemStack[] GetFristRewards() => fristRewards;

    public ItemStack[] GetRewards() => rewards;
}
