using Vantorel.Data.Skills;
using Vantorel.Hud.Pausing;
using Vantorel.Hud.Skills;
using Vantorel.Match;
using Vantorel.Services.Ads;

namespace Vantorel.Tests.Hud;

public class ChooseSkillPopupTests : HudTest
{
    private static SkillData[] Skills => GameResource.SkillDatas.skills;

    [Fact]
    public void The_start_draw_lands_each_skill_on_the_bar_and_then_lets_the_match_go_on()
    {
        var game = Play(ModePlay.Campaign); // no advert is ready, so nothing is offered after the draw
        Skills[2].CurLevel = 1;
        game.Pause();
        var popup = Popups.Show<ChooseSkillPopup>();
        popup.OnOneTimeHide(() => Heard.Add("begin"));
        popup.ChooseRandomSkills();
        Pass(5);

        var button = Assert.Single(Panel.SkillHud.selectSkillCollection.GetShownDisplayers());
        Assert.Same(Skills[2], button.Model);
        Assert.Equal((false, 1f), (popup.Showed, Time.Scale));
        Assert.Equal(["begin"], Heard);
    }

    [Fact]
    public void The_back_key_declines_the_offer_and_resumes_the_match()
    {
        var game = WithAdverts(ModePlay.Campaign);
        game.Pause();
        var popup = Popups.Show<ChooseSkillPopup>();
        popup.ChooseAdSkill();
        Pass(3);
        Assert.True(popup.btnAds.Object.Active);

        PressBack();
        Pass(0.5f);
        Assert.Equal((false, 1f), (popup.Showed, Time.Scale));
        Assert.Empty(Panel.SkillHud.Skills);
    }

    [Fact]
    public void A_watched_offer_lands_its_skill_and_closes_the_pause_that_the_advert_left_behind()
    {
        var game = WithAdverts(ModePlay.Campaign);
        game.Pause();
        var popup = Popups.Show<ChooseSkillPopup>();
        popup.ChooseAdSkill();
        Pass(3);
        Click(popup.btnAds);
        PausePopup.PauseMatch(Frame.BackButtonName); // as coming back to the game does
        Pass(4);

        var skill = Assert.Single(Panel.SkillHud.Skills);
        Assert.True(Panel.SkillHud.GetSelectSkillDisplayer(skill)!.Object.Active);
        Assert.Null(Popups.GetActiveFrame<PausePopup>());
        Assert.Equal((false, 1f), (popup.Showed, Time.Scale));
    }

    [Fact]
    public void With_every_skill_on_the_bar_there_is_nothing_to_offer_and_the_match_resumes()
    {
        var game = WithAdverts(ModePlay.Campaign);
        Panel.SkillHud.SetChoosenSkills(Skills);
        game.Pause();
        var popup = Popups.Show<ChooseSkillPopup>();
        popup.ChooseAdSkill();
        Pass(0.5f);

        Assert.Equal((false, 1f), (popup.Showed, Time.Scale));
        Assert.False(UiPointer.Blocked);
    }

    private Game WithAdverts(ModePlay mode)
    {
        var game = Play(mode);
        _ = AdsManager.Instance;
        Pass(6);
        Assert.True(AdsTracking.Instance.HasRewardVideo());
        return game;
    }
}
