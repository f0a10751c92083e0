using Vantorel.Data;
using Vantorel.Data.Items;
using Vantorel.Data.Skills;

namespace Vantorel.Tests.Data;

public class SkillTests : DataTest
{
    private const int SkillSlotCard = 709;

    private static SkillDatas Skills => GameResource.SkillDatas;

    [Fact]
    public void Levels_are_saved_by_position_and_skills_beyond_the_save_are_locked()
    {
        Skills.skills[5].NextLevel();

        Skills.LoadFormJson("""{"lstCurSkill":[{"levelSkill":3},{"levelSkill":-1},{"levelSkill":0}]}""");

        Assert.Equal([1, 3], Skills.GetUnlockedSkills().Select(skill => skill.id));
        Assert.Equal(26_000, Skills.GetTotalCombatPower());
        Assert.StartsWith(
            """{"lstCurSkill":[{"levelSkill":3},{"levelSkill":-1},{"levelSkill":0},{""",
            Skills.SaveToJson()
        );
    }

    [Fact]
    public void A_match_gets_one_owned_skill_and_one_more_for_each_slot()
    {
        Assert.Null(Skills.GetChooseSkills());

        Array.ForEach(Skills.skills[..3], skill => skill.NextLevel());
        Assert.Single(Skills.GetChooseSkills()!);

        ReachLevel(11);
        Inventory.Add(new ItemStack(SkillSlotCard, 1));
        Assert.Equal(2, Skills.GetChooseSkills()!.Intersect(Skills.skills[..3]).Count());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"lstCurSkill":[]}""")]
    public void A_save_without_levels_locks_every_skill(string saved)
    {
        Array.ForEach(Skills.skills, skill => skill.NextLevel());

        Skills.LoadFormJson(saved);

        Assert.Empty(Skills.GetUnlockedSkills());
    }

    [Fact]
    public void A_skill_stops_at_its_last_level_and_a_level_it_lacks_reads_as_its_first()
    {
        var skill = Skills.skills[0];
        for (var press = 0; press <= skill.MaxLevel + 1; press++)
            skill.NextLevel();

        Assert.Equal(skill.MaxLevel, skill.CurLevel);
        Assert.Same(skill.levelSkillDatas[0], skill.GetLevelSkillByLevel(-1));
        Assert.Same(skill.levelSkillDatas[0], skill.GetLevelSkillByLevel(skill.MaxLevel + 1));
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(5, 3)]
    public void A_match_never_gets_more_skills_than_are_owned(int slots, int count)
    {
        Author(
            "Data/CardData.yaml",
            $$"""
            !CardData
            cards: [{ id: 7, levels: [{ actions: [!AddValueBonusAction { bonus: SlotSkill, value: {{slots}} }] }] }]
            """
        );
        ReachLevel(11);
        GameResource.CardData.LoadFromJson("""{"datas":[{"id":7,"lv":1}]}""");
        Array.ForEach(Skills.skills[..3], skill => skill.NextLevel());

        var chosen = Skills.GetChooseSkills()!;

        Assert.Equal(count, chosen.Count);
        Assert.Equal(Skills.skills[..3].ToHashSet(), chosen.ToHashSet());
    }

    [Fact]
    public void The_advert_offers_a_skill_not_yet_chosen_or_none()
    {
        Assert.Same(Skills.skills[0], Skills.GetAdSkill(Skills.skills[1..]));
        Assert.Null(Skills.GetAdSkill(Skills.skills));
    }
}
