using Vantorel.Data.Bonuses;

namespace Vantorel.Missions;

/// <summary>
/// One countable goal: its identity, texts and rewards. It does not know what it counts; the checkers bound to it
/// move its progress, and whoever pays its rewards calls <see cref="Finish"/>.
/// </summary>
public abstract class Mission : Asset, IMission, EventParams, ISaveable, INamedButton
{
    public const string TextCategory = "Mission/";

    public Sprite? icon;
    public string displayName = "";
    public int id;
    public MissionType type;
    public string description = "";
    public bool requireUnlocked;
    public ItemStack[] rewards = [];
    public Asset[] onProgressChanged = [];
    public Asset[] onComplete = [];
    public GameAction? followAction;
    public string nameButton = "btn_Go";

    public MissionType Type => type;
    public Sprite? Icon => icon;
    public int Id => id;
    public string Name => TextCategory + displayName;
    public string Description => TextCategory + description;
    public IReadOnlyList<Asset> OnProgressChanged => onProgressChanged;
    public IReadOnlyList<Asset> OnComplete => onComplete;

    /// <summary>Listening for its events.</summary>
    public bool Active { get; set; }

    /// <summary>Claimed.</summary>
    public bool Finished { get; set; }

    /// <summary>Seen by the player on the mission screen.</summary>
    public bool Checked { get; set; }

    public bool HasFollowAction => followAction is not null;
    public bool RequireUnlocked => requireUnlocked;
    public string NameButton => nameButton;
    public bool HasReward => rewards is { Length: > 0 };
    public bool Completed => CurrentProgress >= TotalProgress;

    public abstract bool HideOnFinished { get; }
    public abstract int CurrentProgress { get; set; }
    public abstract int TotalProgress { get; }
    public abstract bool Unlocked { get; }

    public void SetRewards(ItemStack[] stacks) => rewards = stacks;

    /// <summary>A new list each time, with the bonuses of the mission's type; the authored rewards never change.</summary>
    public IEnumerable<ItemStack> GetRewards() =>
        type switch
        {
            MissionType.DailyQuest => BenefitSystem.GetRewardsBonus(BonusEnum.DoubleDailyQuest, Copies()),
            MissionType.Achievement => BenefitSystem.GetRewardsBonus(BonusEnum.GemAchievement, Copies()),
            _ => Copies(),
        };

    public void Follow() => followAction?.Execute(this, null);

    public abstract void Complete();
    public abstract void Finish();
    public abstract void LoadFromJson(string? json);
    public abstract void Restart();
    public abstract void Reset();
    public abstract string SaveToJson();
    public abstract void Start();
    public abstract void Check();

    private List<ItemStack> Copies() => [.. rewards.Select(stack => new ItemStack(stack.id, stack.amount))];
}
