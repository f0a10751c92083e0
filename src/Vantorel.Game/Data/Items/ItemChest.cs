namespace Vantorel.Data.Items;

public enum ChestTypes
{
    None,
    Shop,
}

/// <summary>An item whose contents are drawn when it is opened: at most one reward from each of its groups.</summary>
public class ItemChest : Item
{
    public Sprite? largeIcon;
    public ChestTypes chestType;
    public GroupReward[] groups = [];

    /// <summary>It is never kept: it opens wherever rewards are handed out.</summary>
    public bool openWhenCollect;
    public int slot;
    public Color color;
    public Color requireColor;
    public int levelRequire;

    /// <summary>Seconds between two free openings.</summary>
    public int limitTime;
    public string nameChestPanel = "";
    public string nameButton = "";
    public int adsRequireRemoveCooldown;

    public Sprite? LargeIcon => largeIcon;
    public ChestTypes ChestType => chestType;
    public bool OpenWhenCollect => openWhenCollect;
    public int Slot => slot;
    public bool IsFixedSlot => slot < 0;
    public Color Color => color;
    public Color RequireColor => requireColor;
    public int LevelRequire => levelRequire;
    public int LimitTime => limitTime;
    public string NameChestPanel => nameChestPanel;
    public string NameButton => nameButton;
    public int AdsRequireRemoveCooldown => adsRequireRemoveCooldown;

    public int GetGroupCount() => groups.Length;

    public int GetRewardCount() => groups.Sum(group => group.GetRewardCount());

    public IEnumerable<GroupReward> GetAllGroup(bool ignoreHideGroup) =>
        groups.Where(group => !(ignoreHideGroup && group.hide));

    public IEnumerable<Reward> GetAllReward(bool ignoreHideGroup) =>
        GetAllGroup(ignoreHideGroup).SelectMany(group => group.rewards);

    public IEnumerable<ItemStack> GetAllItem(bool ignoreHideGroup) =>
        GetAllReward(ignoreHideGroup).Select(reward => reward.item);

    public class GroupReward
    {
        public Reward[] rewards = [];
        public bool isEpic;

        /// <summary>Left out of the chest's display, but rolled like the others.</summary>
        public bool hide;

        public bool IsEpic => isEpic;
        public bool Hide => hide;

        public int GetRewardCount() => rewards.Length;

        public IEnumerable<Reward> GetAllReward() => rewards;

        /// <summary>What a draw from 0 to 1 wins; nothing when the chances add up to less.</summary>
        public ItemStack? WonBy(float draw)
        {
            foreach (var reward in rewards)
            {
                draw -= reward.chance;
                if (draw <= 0)
                    return reward.item;
            }

            return null;
        }
    }

    public class Reward
    {
        public required ItemStack item;

        /// <summary>Its share of the group's roll: 0.25 is a quarter.</summary>
        public float chance;

        public ItemStack Item => item;
        public float Chance => chance;
    }
}
