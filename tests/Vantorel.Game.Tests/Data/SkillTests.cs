/*
 * Checks which skills a player owns after loading, how many of those a match receives and which
 * one the advert offers. Ownership lies in the level of each skill, and all of the tests work on
 * the shared skill data.
 */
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
        // Raised before the load, so that a skill missing from the save must be locked again
        // rather than keep its level.
        Skills.skills[5].NextLevel();

        Skills.LoadFormJson("""{"lstCurSkill":[{"levelSkill":3},{"levelSkill":-1},{"levelSkill":0}]}""");

        // Level -1 is locked while 0 is already owned, so the save of 3, -1, 0 leaves ids 1 and 3.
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
        // The intersection drops duplicates, so a count of 2 means two different skills, both
        // owned.
        Assert.Equal(2, Skills.GetChooseSkills()!.Intersect(Skills.skills[..3]).Count());
    }

    [Fact]
    public void The_advert_offers_a_skill_not_yet_chosen_or_none()
    {
        // The slice holds all skills but the first, which leaves only that one to offer.
        Assert.Same(Skills.skills[0], Skills.GetAdSkill(Skills.skills[1..]));
        Assert.Null(Skills.GetAdSkill(Skills.skills));
    }
}
