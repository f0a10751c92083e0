using Vantorel.Frontend.Story;
using Vantorel.Match;
using Vantorel.Match.Levels;
using Vantorel.Tests.UI;
using Vantorel.UI.Maps;

namespace Vantorel.Tests.Frontend;

public class CampaignMapTests : UiTest
{
    [Fact]
    public void A_new_player_can_play_only_the_first_level_and_the_map_waits_there()
    {
        var map = Stage<StoryPanel>("extends: Screens/Home/StoryPanel");
        map.LoadLevel();
        var (first, second) = (Node(map, 1), Node(map, 2));

        Assert.Equal(GameResource.LevelCollection.levels.Count, map.levelCreator.GetAllDisplayer().Count());
        Assert.Equal(
            (true, false, "1"),
            (first.selectButton!.interactable, first.locked!.Active, first.levelText!.text)
        );
        Assert.Equal(
            (false, true, false),
            (second.selectButton!.interactable, second.locked!.Active, second.levelText!.Enabled)
        );
        Assert.Same(first.Object, map.selectGraphic!.Parent);
        Assert.True(first.bigCicle!.Object.Get<LoopingTween>()!.IsPlaying);
        Assert.False(second.bigCicle!.Object.Get<LoopingTween>()!.IsPlaying);
        Assert.All(map.levelCreator.GetAllStep(2), dot => Assert.Null(dot.overrideSprite));
    }

    [Fact]
    public void Cleared_levels_show_their_stars_the_dots_to_the_newest_light_up_and_the_total_is_counted()
    {
        var map = Stage<StoryPanel>("extends: Screens/Home/StoryPanel");
        foreach (var level in GameResource.LevelCollection.levels.Take(5))
        {
            level.RecordWin(DifficultMode.Medium);
            level.RecordWin(DifficultMode.Hard);
        }
        PrefData.UnlockLevelCampain = 5;
        map.LoadLevel();

        Assert.Equal(2, Node(map, 3).stars.Count(star => star.overrideSprite == Node(map, 3).starFilled));
        Assert.Same(Node(map, 6).Object, map.selectGraphic!.Parent);
        Assert.All(map.levelCreator.GetAllStep(6), dot => Assert.Same(map.stepHighlight, dot.overrideSprite));
        Assert.All(map.levelCreator.GetAllStep(7), dot => Assert.Null(dot.overrideSprite));
        Assert.Equal("10", map.totalStarCollected!.text);
    }

    [Fact]
    public void A_locked_boss_level_keeps_its_big_circle_and_skull_but_hides_the_small_one()
    {
        var map = Stage<StoryPanel>("extends: Screens/Home/StoryPanel");
        GameResource.LevelCollection.levels[7].waveDatas[^1].type = WaveType.Boss;
        map.LoadLevel();
        var boss = Node(map, 8);

        Assert.Equal((false, true, true), (boss.smallCicle!.Enabled, boss.bigCicle!.Enabled, boss.icon!.Enabled));
        Assert.Same(map.bigBossLockCricle, boss.bigCicle.overrideSprite);
        Assert.Same(map.bossLockIcon, boss.icon.overrideSprite);
    }

    private static LevelDisplayer Node(StoryPanel map, int level) => map.levelCreator.GetLevelDislay(level)!;
}
