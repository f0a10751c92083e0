namespace Vantorel.Shop.Spins;

/// <summary>The slices of the lucky wheel: one table for beginners, one for the later campaign, one for the strong.</summary>
public class SpinData : Asset
{
    public static readonly int levelHigh = 33;
    public static readonly int combatPowerHigh = 200_000;

    public SpinReward[] defaultRewards = [];
    public SpinReward[] levelHighRewards = [];
    public SpinReward[] superSpinRewards = [];

    private static PrefSaver Saved => PrefSaver.instance;

    /// <summary>Once a pilot is strong enough the super wheel is theirs for good.</summary>
    public static void CheckSuperSpin()
    {
        if (!Saved.IsSuperSpin && CombatPowerCalculator.TotalCombatPower() > combatPowerHigh)
            Saved.IsSuperSpin = true;
    }

    public SpinReward[] GetRewards() =>
        Saved.IsSuperSpin ? superSpinRewards
        : PrefData.UnlockLevelCampain + 1 >= levelHigh ? levelHighRewards
        : defaultRewards;

    public string GetNameSpin() => Saved.IsSuperSpin ? "LuckySpin/title_super_spin" : "LuckySpin/title_lucky_spin";

    /// <summary>By weight, in table order; whatever the weights leave short of 100 falls to the first slice.</summary>
    public int GetRandomRewardIndex()
    {
        var rewards = GetRewards();
        var drawn = Rng.Range(0f, 100f);
        var sum = 0f;
        for (var index = 0; index < rewards.Length; index++)
        {
            sum += rewards[index].dropRate;
            if (drawn <= sum)
                return index;
        }

        return 0;
    }
}
