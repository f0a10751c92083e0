/*
 * Picks one opening for the match and hands on the caller's ready callback. The branches are tried
 * in order, so the tutorial comes before a trial skill, and both before the skill roulette; with
 * no Game at all, ready runs at once.
 */
using Vantorel.Data.Modes;
using Vantorel.Hud.Skills;
using Vantorel.Match;
using Vantorel.Match.Tutorials;

namespace Vantorel.Hud;

/// <summary>What comes between the ship's arrival and the first wave: the tutorial's greeting, or the skills.</summary>
public static class Briefing
{
    public static void Give(SceneObject ship, Action ready)
    {
        if (Game.Optional is not { } game)
        {
            ready();
        }
        else if (game.IsInTutorial)
        {
            TutorialController.Instance.ShowTutorial(TutorialKey.Ship, ship, ready);
        }
        else if (game.CurrentModePlay == ModePlay.Try && SeasonGameData.Instance.currentTrySkill is { } skill)
        {
            IngameHUD.Instance.GetFrame<CombatPanel>().SkillHud.AddSkill(skill, enable: true);
            ready();
        }
        else if (game.CurrentModePlay != ModePlay.PVP && GameResource.SkillDatas.GetNumberUnlockedSkills() > 0)
        {
            game.Pause();
            var roulette = PopupHUD.Instance.Show<ChooseSkillPopup>();
            // Here ready waits until the roulette hides, so the player chooses first.
            roulette.OnOneTimeHide(ready);
            roulette.ChooseRandomSkills();
        }
        else
        {
            ready();
        }
    }
}
