namespace Vantorel.Data.BattlePasses;

/// <summary>One tier of a battle pass.</summary>
public class BattleData : Asset
{
    /// <summary>Unique within its pass; claims are saved by it.</summary>
    public int id;
    public TargetType targetType;
    public int targetRequire;

    /// <summary>The free rewards.</summary>
    public ItemStack[] pF = [];

    /// <summary>The premium rewards.</summary>
    public ItemStack[] pP = [];

    public enum TargetType
    {
        Star,
        Wave,
        Boss,
    }

    public int ID => id;
    public TargetType Type => targetType;
    public int TargetRequire => targetRequire;
    public ItemStack[] RewardsFree => pF;
    public ItemStack[] RewardsBattle => pP;
    public ItemStack DefaultRewardFree => pF.FirstOrDefault() ?? new();
    public ItemStack DefaultRewardBattle => pP.FirstOrDefault() ?? new();

    /// <summary>Whether that much progress reaches it.</summary>
    public bool IsClaim(int target) => target >= targetRequire;

    public void SetID(int value) => id = value;

    public void SetTarget(int amount) => targetRequire = amount;

    public void SetTypeTarget(TargetType type) => targetType = type;
}
