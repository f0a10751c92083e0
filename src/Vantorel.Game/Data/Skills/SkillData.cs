using Vantorel.Characters.Players;
using Vantorel.Weapons.Skills;

namespace Vantorel.Data.Skills;

/// <summary>An attack that the player fires from the skill bar, and the player's level in it.</summary>
public class SkillData : Asset
{
    public const int Locked = -1;

    public Sprite? icon;
    public int id;
    public string nameSkill = "";
    public string titleSkill = "";
    public ItemStack[] costUnlock = [];
    public LevelSkillData[] levelSkillDatas = [];

    /// <summary>The object whose <see cref="SkillAttackComponent"/> fires the skill; it is mounted on the ship.</summary>
    public LazyAsset<SceneObject>? skillAttackTemplate;

    public Sprite? Icon => icon;
    public int Id => id;
    public string NameSkill => "Skill/" + nameSkill;
    public string TitleSkill => "Skill/" + titleSkill;
    public ItemStack[] CostUnlock => costUnlock;
    public LevelSkillData[] LevelSkillDatas => levelSkillDatas;

    /// <summary>Counted from 0.</summary>
    public int CurLevel { get; set; } = Locked;
    public int MaxLevel => levelSkillDatas.Length - 1;
    public bool IsUsing { get; private set; }
    public SkillAttackComponent? CurSkillAttack { get; private set; }

    public bool Unlocked() => CurLevel > Locked;

    public bool CheckMaxLevel() => CurLevel >= MaxLevel;

    /// <summary>The first level stands in for one that does not exist.</summary>
    public LevelSkillData? GetLevelSkillByLevel(int level) =>
        levelSkillDatas.ElementAtOrDefault(level) ?? levelSkillDatas.FirstOrDefault();

    public LevelSkillData? GetCurrentLevelSkill() => GetLevelSkillByLevel(CurLevel);

    /// <summary>Unlocks a locked skill, and otherwise raises it.</summary>
    public void NextLevel()
    {
        if (!CheckMaxLevel())
            CurLevel++;
    }

    public void UnlockMaxLevel() => CurLevel = MaxLevel;

    public void Reset() => CurLevel = Locked;

    /// <summary>Mounts a copy of the skill's attack on the ship, ready to be fired.</summary>
    public void EquipSkill(PlayerSkillBase playerSkill)
    {
        if (skillAttackTemplate?.Value.Get<SkillAttackComponent>() is not { } template)
            return;

        CurSkillAttack = playerSkill.EquipSkillComponent(template);
        // What the skill fires and shows, so that its first use in the fight does not wait for them to be drawn.
        _ = Preload.Pictures(template);
        CurSkillAttack.SetSkillData(this);
        CurSkillAttack.Initialize();
    }

    /// <summary>Fires the mounted attack, keeps the other skills back while it runs, and gives its seconds.</summary>
    public float ActiveSkill()
    {
        IsUsing = true;
        var seconds = CurSkillAttack?.ActiveSkill() ?? 0;
        SoundManager.Optional?.PlaySoundEffect(CurSkillAttack?.sound);
        SetRunning(true);
        return seconds;
    }

    public void EndSkill() => SetRunning(false);

    private void SetRunning(bool running)
    {
        IsUsing = GameResource.SkillDatas.BlockUseSkill = running;
        EventDispatcher.Instance.Dispatch(new EventKey.OnSkillChange(running));
    }
}

public class LevelSkillData
{
    /// <summary>Seconds from the skill's end until it can be used again.</summary>
    public float timeCountDown;

    /// <summary>The price of reaching this level.</summary>
    public ItemStack[] costUpgrade = [];
}
