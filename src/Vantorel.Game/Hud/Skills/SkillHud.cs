using Vantorel.Data.Skills;
using Vantorel.Match;

namespace Vantorel.Hud.Skills;

/// <summary>The bar of the skills that the ship carries. While one runs, and for a while after, none can be fired.</summary>
public sealed class SkillHud : Component
{
    public required SelectSkillCollectionDisplayer selectSkillCollection;

    /// <summary>Seconds after the end of a skill until the others are ready.</summary>
    public float blockUseTime = 5;

    private readonly List<SkillData> skills = [];
    private bool isBlocked;

    public IReadOnlyList<SkillData> Skills => skills;

    /// <summary>Equips the skills. Their buttons stay hidden, each in its place, until they are shown one by one.</summary>
    public void SetChoosenSkills(IReadOnlyList<SkillData> chosen)
    {
        skills.Clear();
        skills.AddRange(chosen);
        selectSkillCollection.SetCapacity(skills.Count).SetItems(skills);
        selectSkillCollection.Show(active: false);
        skills.ForEach(Equip);
    }

    public void AddSkill(SkillData skill, bool enable)
    {
        skills.Add(skill);
        var button = selectSkillCollection.AddItem(skill, enable);
        if (isBlocked)
            button.BlockUse();
        Equip(skill);
    }

    public SelectSkillDisplayer? GetSelectSkillDisplayer(SkillData? skill) => selectSkillCollection.GetDisplayer(skill);

    public void ShowSelectSkillCollection() => selectSkillCollection.ShowAll(skills);

    protected override void OnEnabled() =>
        this.RegisterListener<EventKey.OnSkillChange>(OnSkillChange, untilDisable: true);

    private static void Equip(SkillData skill)
    {
        if (Game.Optional?.Player is { } player)
            skill.EquipSkill(player.playerSkill);
    }

    private void OnSkillChange(EventKey.OnSkillChange change)
    {
        if (change.IsActiveSkill)
        {
            isBlocked = true;
            ForEachShown(button => button.BlockUse());
        }
        else
        {
            ForEachShown(button => button.OnEndSkill());
            this.StartRoutineDelay(blockUseTime, Unblock);
        }
    }

    private void Unblock()
    {
        isBlocked = false;
        ForEachShown(button => button.UnBlockUse());
    }

    private void ForEachShown(Action<SelectSkillDisplayer> act)
    {
        foreach (var button in selectSkillCollection.GetShownDisplayers())
            act(button);
    }
}
