/*
 * Tests the difficulty choice on the story start panel: the mode it stores in PrefData, the
 * chip-drop text and the state of each button. SetLevelIndex gives the panel its level, and clicks
 * or tab changes then set the difficulty for it. Wins and wave types are written straight into the
 * shared level data. The button names run one step behind the modes: easyButton is Medium,
 * mediumButton Hard and hardButton Crazy.
 */
using Vantorel.Frontend.Story;
using Vantorel.Match;
using Vantorel.Match.Levels;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

public class StartStoryPanelTests : UiTest
{
    /// <summary>
    /// Each difficultButtons entry names its children by path, so renaming a child below means
    /// changing its path here too.
    /// </summary>
    private const string Fixture = """
        StartStoryPanel:
          difficultButtons:
            - { button: easyButton, txtStar: easyButton/star, iconStat: easyButton/starIcon, iconStatPassed: easyButton/tick }
            - { button: mediumButton, txtStar: mediumButton/star, iconStat: mediumButton/starIcon, iconStatPassed: mediumButton/tick }
            - { button: hardButton, txtStar: hardButton/star, iconStat: hardButton/starIcon, iconStatPassed: hardButton/tick }
        children:
          easyButton: { extends: Kit/Buttons/Plain, Rect: { at: [-240, 0] }, children: { star: { extends: Kit/Texts/Caption }, starIcon: {}, tick: {} } }
          mediumButton: { extends: Kit/Buttons/Plain, children: { star: { extends: Kit/Texts/Caption }, starIcon: {}, tick: {} } }
          hardButton: { extends: Kit/Buttons/Plain, Rect: { at: [240, 0] }, children: { star: { extends: Kit/Texts/Caption }, starIcon: {}, tick: {} } }
          selectDifficultGraphic: {}
          randomChipText: { extends: Kit/Texts/Caption }
        """;

    private static List<LevelData> Levels => GameResource.LevelCollection.levels;

    [Fact]
    public void A_difficulty_sets_the_match_and_adds_its_chip_drop_except_on_a_boss_level_not_yet_won_there()
    {
        var start = Stage<StartStoryPanel>(Fixture);
        // Turns the last wave of index 7 into a boss, the case in which the chip drop is held back
        // until the level is won at that difficulty.
        Levels[7].waveDatas[^1].type = WaveType.Boss;

        start.SetLevelIndex(0);
        Click(start.mediumButton);
        Assert.Equal(DifficultMode.Hard, PrefData.DifficultMode);
        // The selection marker is moved under the chosen button, so its parent tells which one is
        // selected.
        Assert.Same(start.mediumButton!.Object, start.selectDifficultGraphic!.Parent);
        Assert.Equal((true, "+ 30% chip drop"), (start.randomChipText!.Object.Active, start.randomChipText.text));

        // This handler counts from 0, so 0 is Medium, while the tab methods below count from 1: 1
        // is Medium and 3 is Crazy.
        start.SetLevelIndex(7).OnDifficultButtonClickVirtual(0);
        Assert.Equal(DifficultMode.Medium, PrefData.DifficultMode);
        Assert.False(start.randomChipText.Object.Active);

        Levels[7].RecordWin(DifficultMode.Medium);
        // The text is worked out again on a tab change, so after the win the same difficulty has
        // to be picked once more for its 10% to show.
        start.OnTabChange(1);
        Assert.Equal((true, "+ 10% chip drop"), (start.randomChipText.Object.Active, start.randomChipText.text));

        start.ForceTabChange(3);
        Assert.Equal(DifficultMode.Crazy, PrefData.DifficultMode);
    }

    [Fact]
    public void Each_difficulty_shows_its_tick_once_won_and_its_star_need_while_out_of_reach()
    {
        var start = Stage<StartStoryPanel>(Fixture);
        var level = Levels[0];
        // Ten levels won at Medium give ten stars in all, enough to open Hard on a level won at
        // Medium but only half of the twenty that Crazy needs.
        foreach (var each in Levels.Take(10))
            each.RecordWin(DifficultMode.Medium);
        foreach (var difficult in new[] { DifficultMode.Medium, DifficultMode.Hard, DifficultMode.Crazy })
            start.SetDifficultButtonInfor(level, difficult);

        // Won; opened by that win and the ten stars that it needs; and the next, which needs twenty.
        var (won, opened, ahead) = (start.difficultButtons[0], start.difficultButtons[1], start.difficultButtons[2]);
        Assert.Equal((true, false), (won.iconStatPassed!.Active, won.txtStar!.Object.Active));
        // An opened but unwon difficulty shows neither tick nor star, since there is no win to
        // mark and no need left to state.
        Assert.Equal(
            (false, false, true),
            (opened.iconStatPassed!.Active, opened.iconStat!.Active, opened.button!.interactable)
        );
        Assert.Equal((true, "10/20"), (ahead.txtStar!.Object.Active, ahead.txtStar.text));
        Assert.False(ahead.button!.interactable);
    }
}
