using Vantorel.Data.Bonuses;

namespace Vantorel.Data.Skills;

/// <summary>All skills, and which of them a match offers. Levels are saved by position, so new skills go at the end.</summary>
public class SkillDatas : Asset
{
    private const int PowerPerSkill = 10_000;
    private const int PowerPerLevel = 2_000;

    public SkillData[] skills = [];

    public SkillData[] Skills => skills;

    /// <summary>A skill is running, so no other may start.</summary>
    public bool BlockUseSkill { get; set; }

    public IEnumerable<SkillData> GetAllSkills() => skills;

    public List<SkillData> GetAllSkill() => [.. skills];

    public SkillData? GetSkill(int id) => Array.Find(skills, skill => skill.id == id);

    public SkillData? GetSkillByIndex(int index) => skills.ElementAtOrDefault(index);

    public int GetNumberUnlockedSkills() => skills.Count(skill => skill.Unlocked());

    public List<SkillData> GetUnlockedSkills() => [.. skills.Where(skill => skill.Unlocked())];

    public List<SkillData> GetLockedSkills() => [.. skills.Where(skill => !skill.Unlocked())];

    public int GetTotalCombatPower() =>
        GetUnlockedSkills().Sum(skill => PowerPerSkill + PowerPerLevel * skill.CurLevel);

    public bool CanOpenChooseSkillPopup() => true;

    /// <summary>One unlocked skill for each slot, drawn at random; null when none is unlocked.</summary>
    public List<SkillData>? GetChooseSkills()
    {
        var unlocked = GetUnlockedSkills();
        if (unlocked.Count == 0)
            return null;

        var slots = Numbers.RoundToInt(BenefitSystem.GetRealValueBonus(BonusEnum.SlotSkill)) + 1;
        RandomHelper.Shuffle(unlocked);
        return [.. unlocked.Take(slots)];
    }

    /// <summary>The extra skill offered for an advert, which may be a locked one; null when all are taken.</summary>
    public SkillData? GetAdSkill(IEnumerable<SkillData>? choosenSkills) =>
        skills.Except(choosenSkills ?? []).ToArray() is [_, ..] left ? left[Rng.Range(0, left.Length)] : null;

    /// <summary>The skills that roll past in the roulette.</summary>
    public List<SkillData> GetIconScroll(int number) =>
        [.. Enumerable.Range(0, number).Select(_ => skills[Rng.Range(0, skills.Length)])];

    public string SaveToJson() =>
        SavedJson.Write(
            new ListLevelCurrentSkill
            {
                lstCurSkill = [.. skills.Select(skill => new LevelCurrentSkill { levelSkill = skill.CurLevel })],
            }
        );

    public void LoadFormJson(string? json)
    {
        var saved = SavedJson.Read<ListLevelCurrentSkill>(json)?.lstCurSkill ?? [];
        foreach (var (index, skill) in skills.Index())
            skill.CurLevel = saved.ElementAtOrDefault(index)?.levelSkill ?? SkillData.Locked;
    }

    public void Reset() => Array.ForEach(skills, skill => skill.Reset());

    private sealed class ListLevelCurrentSkill
    {
        public LevelCurrentSkill[]? lstCurSkill;
    }

    private sealed class LevelCurrentSkill
    {
        public int levelSkill;
    }
}
