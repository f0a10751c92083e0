using Vantorel.Data.Modes;

namespace Vantorel.Pvp.Ladder;

/// <summary>A step of a season's ladder, with the rewards for reaching it and for holding it at the season's end.</summary>
public sealed class Rank
{
    public Sprite? icon;
    public Sprite? smallFrame;
    public Sprite? largeFrame;
    public Sprite? levelFrame;

    /// <summary>The rank's identity in saves and from one season to the next.</summary>
    public int level;

    /// <summary>What the rank is worth in the points of a match.</summary>
    public int point;

    /// <summary>Points lost for each idle day.</summary>
    public int punishPoint;
    public string name = "";
    public string group = "";
    public string description = "";
    public int star = 1;

    /// <summary>Rank points, both ends included.</summary>
    public IntPair scoreRange;
    public ItemStack? reward;
    public ItemStack? seasonReward;
    public bool rewardCollected;
    public bool seasonRewardCollected;

    public bool IsChecked { get; set; }

    public bool Holds(int score) => scoreRange.x <= score && score <= scoreRange.y;

    public void Check() => IsChecked = true;

    public void UnCheck() => IsChecked = false;

    public void CollectReward() => rewardCollected = true;

    public void CollectSeasonReward() => seasonRewardCollected = true;

    /// <summary>A working copy, so that the player's progress never reaches the shipped data.</summary>
    public Rank Copy()
    {
        var copy = (Rank)MemberwiseClone();
        copy.reward = Copy(reward);
        copy.seasonReward = Copy(seasonReward);
        return copy;
    }

    internal static ItemStack? Copy(ItemStack? stack) => stack is null ? null : new ItemStack(stack.id, stack.amount);
}
