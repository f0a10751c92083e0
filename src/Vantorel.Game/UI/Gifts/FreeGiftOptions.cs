namespace Vantorel.UI.Gifts;

/// <summary>The advert gift for a range of campaign levels, and its wait.</summary>
public class FreeGiftOptions
{
    /// <summary>The lowest campaign level number, from 1, for which the row holds.</summary>
    public int levelRequireMin = 1;
    public int levelRequireMax;
    public required ItemStack reward;

    /// <summary>Seconds until the next gift.</summary>
    public int cooldown;

    /// <summary>Won besides the gift, now and then.</summary>
    public ItemStack? specialReward;

    /// <summary>How often the special reward is won, from 0 to 1.</summary>
    public float chance;

    public bool Holds(int levelNumber) => levelRequireMin <= levelNumber && levelNumber <= levelRequireMax;
}
