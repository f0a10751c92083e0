namespace Vantorel.Data.Ships;

/// <summary>One step of a ship's evolution.</summary>
public class EvolveData
{
    public ItemStack cost = ItemStack.Empty;
    public float bonusDamage;
    public AnimConfig[] animationQueues = [];

    public ItemStack CostUpdate => cost;

    public AnimConfig[] GetAnimationQueues() => animationQueues;
}

/// <summary>A clip of the hangar's preview: looped for some seconds, or played once.</summary>
public class AnimConfig
{
    public string animation = "";
    public float duration;

    public bool IsLoop => duration > 0;
}
