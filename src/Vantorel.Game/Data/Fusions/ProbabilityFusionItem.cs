namespace Vantorel.Data.Fusions;

/// <summary>An outcome and its chance, or a lucky material and the chance that it adds, in percent.</summary>
public class ProbabilityFusionItem : IProbabilitiable
{
    /// <summary>Empty for a fusion that fails.</summary>
    public ItemStack item = ItemStack.Empty;
    public int probability;

    public ItemStack Item
    {
        get => item;
        set => item = value;
    }

    public int Probability
    {
        get => probability;
        set => probability = value;
    }

    public int GetProbability() => probability;
}
