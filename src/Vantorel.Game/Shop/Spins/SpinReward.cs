namespace Vantorel.Shop.Spins;

/// <summary>One slice of a wheel.</summary>
public class SpinReward
{
    public required ItemStack item;

    /// <summary>In percent; those of a wheel add up to 100.</summary>
    public float dropRate;
}
