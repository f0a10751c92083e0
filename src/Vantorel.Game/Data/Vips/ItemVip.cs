using Vantorel.Data.Bonuses;
using Vantorel.Data.Cards;

namespace Vantorel.Data.Vips;

/// <summary>A VIP level: benefits that hold once it is reached, and rewards to claim on the VIP screen.</summary>
public class ItemVip : Item
{
    public int level;
    public Sprite? nameIcon;
    public Sprite? pvpIcon;
    public int requirePoint;
    public VipBenefit[] benefits = [];
    public ItemStack[] rewards = [];
    public UnlockOption[] unlockCards = [];

    public int Level => level;
    public Sprite? NameIcon => nameIcon;
    public Sprite? PvpIcon => pvpIcon;
    public int RequirePoint => requirePoint;
    public bool Claimed { get; private set; }

    public IEnumerable<GameAction> ImmediateActions => benefits.SelectMany(benefit => benefit.immediatelyActions);

    public void Claim() => Claimed = true;

    public void SetClaimed(bool value) => Claimed = value;

    public VipBenefit[] GetBenefits() => benefits;

    public ItemStack[] GetRewards() => rewards;

    public UnlockOption[] GetUnlockCards() => unlockCards;

    public IEnumerable<CardLevel> GetUnlockLevels() => unlockCards.SelectMany(option => option.GetUnlockLevels());

    public void OnUnlocked()
    {
        foreach (var action in ImmediateActions)
            action.Execute();
    }

    public class VipBenefit
    {
        public Sprite? icon;
        public string description = "";

        /// <summary>Fills the description's placeholder.</summary>
        public string param = "";

        /// <summary>They add to those of the levels below.</summary>
        public BonusAction[] actions = [];

        /// <summary>Run once, when the level is reached.</summary>
        public GameAction[] immediatelyActions = [];

        public Sprite? Icon => icon;
        public string Description => "LocalVip/" + description;
        public string Param => param;

        public BonusAction[] GetActions() => actions;

        public GameAction[] GetImmediatelyActions() => immediatelyActions;
    }
}
