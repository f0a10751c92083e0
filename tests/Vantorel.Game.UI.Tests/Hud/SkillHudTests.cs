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
        Pass(4.9f);
        Assert.Equal((false, false), Ready());
        Pass(0.2f);
        Assert.Equal((false, true), Ready());
        Pass(cooldown - 5);
        Assert.Equal((true, true), Ready());

        (bool, bool) Ready() => (used.btnSelect!.interactable, other.btnSelect!.interactable);
    }

    [Fact]
    public void The_skill_bar_fades_while_the_ship_flies_under_it_and_comes_back_once_it_has_left()
    {
        _ = Play(ModePlay.Campaign);
        var skills = GameResource.SkillDatas.skills[..3];
        foreach (var skill in skills)
            skill.CurLevel = 0;
        var bar = Panel.SkillHud;
        bar.SetChoosenSkills(skills);
        bar.ShowSelectSkillCollection();
        var ship = Assets.Load<SceneObject>("Ships/Player").Copy();
        Step(2);
        var group = bar.Object.Require<CanvasGroup>();

        // The ship flies no lower than the third button of the column, so that one is the one it can hide under.
        Hold(bar.GetSelectSkillDisplayer(skills[2])!.Object.Position);
        Assert.Equal(0.3f, group.Alpha, 0.01f);
        Hold(Vector2.Zero);
        Assert.Equal(1, group.Alpha, 0.01f);

        // The ship keeps itself within the field, and may move as it comes in, so it is put back in every frame.
        void Hold(Vector2 at)
        {
            for (var frame = 0; frame < 60; frame++)
            {
                ship.Position = at;
                Step();
            }
        }
    }
}
