/*
 * Gives the skill bar two owned skills, uses one and follows both buttons through the block and
 * the cooldown. The running skill is simulated by dispatching its start and end events, so the
 * times below count from the second event.
 */
using Vantorel.Match;

namespace Vantorel.Tests.Hud;

public class SkillHudTests : HudTest
{
    [Fact]
    public void A_running_skill_blocks_the_bar_and_the_used_one_cools_down_after_the_block()
    {
        _ = Play(ModePlay.Campaign);
        var skills = GameResource.SkillDatas.skills;
        foreach (var skill in skills.Take(2))
            skill.CurLevel = 0;
        var bar = Panel.SkillHud;
        bar.SetChoosenSkills(skills[..2]);
        bar.ShowSelectSkillCollection();
        Step(2);
        var (used, other) = (bar.GetSelectSkillDisplayer(skills[0])!, bar.GetSelectSkillDisplayer(skills[1])!);
        var cooldown = skills[0].GetCurrentLevelSkill()!.timeCountDown;

        Click(used.btnSelect);
        EventDispatcher.Instance.Dispatch(new EventKey.OnSkillChange(IsActiveSkill: true));
        Assert.Equal((false, false), Ready());

        EventDispatcher.Instance.Dispatch(new EventKey.OnSkillChange(IsActiveSkill: false));
        // The block outlasts the skill by 5 seconds: at 4.9 both buttons are still shut, at 5.1
        // the unused one is free.
        Pass(4.9f);
        Assert.Equal((false, false), Ready());
        Pass(0.2f);
        Assert.Equal((false, true), Ready());
        // 4.9 + 0.2 + (cooldown - 5) makes the cooldown plus 0.1 seconds since the skill ended, so
        // the block is not added on top of the cooldown.
        Pass(cooldown - 5);
        Assert.Equal((true, true), Ready());

        (bool, bool) Ready() => (used.btnSelect!.interactable, other.btnSelect!.interactable);
    }
}
