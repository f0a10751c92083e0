/*
 * Checks the developers' wave viewer, which shows one campaign wave at a time, chosen by typing or
 * by stepping. Each test of its movement stages a small viewer, asks for a wave and compares the
 * current level and wave, and often the two fields, with what should be on show. Levels and waves
 * are numbered from 1 in the viewer but from 0 in the data, and the two helpers convert between
 * them.
 */
using Vantorel.Match.Levels;
using Vantorel.Popups.Developer;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Popups;

public class WaveViewerTests : UiTest
{
    [Fact]
    public void It_opens_on_the_first_wave_and_steps_over_a_level_end_to_the_next_level()
    {
        var viewer = Viewer();
        Assert.Equal((1, 1), (viewer.CurrentLevel, viewer.CurrentWave));

        // Starting from the last wave that is not a boss, the next step has to skip whatever is
        // left of level 1 and land on wave 1 of level 2.
        var last = LastPlainWave(1);
        Assert.True(viewer.LoadLevel(1, last));
        viewer.NextWave();

        Assert.Equal((2, 1), (viewer.CurrentLevel, viewer.CurrentWave));
        Assert.Equal(("2", "1"), (viewer.ipLevel!.Value, viewer.ipWave!.Value));
    }

    [Fact]
    public void A_boss_wave_is_refused_and_the_fields_go_back_to_the_wave_on_show()
    {
        var viewer = Viewer();
        // A wave that does exist, so it is refused for its type and not for being out of range.
        var (level, boss) = FirstBossWave();
        Pass(2.5f);

        viewer.ipLevel!.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        viewer.ipWave!.Value = boss.ToString(System.Globalization.CultureInfo.InvariantCulture);
        viewer.StartTyped();

        Assert.Equal((1, 1), (viewer.CurrentLevel, viewer.CurrentWave));
        Assert.Equal(("1", "1"), (viewer.ipLevel.Value, viewer.ipWave.Value));
        Assert.True(viewer.btnStart!.interactable);
    }

    /// <summary>
    /// Zero, too high, not a number and blank are all refused alike: the viewer stays at 1, 1 and
    /// the fields are rewritten to match.
    /// </summary>
    [Theory]
    [InlineData("0", "1")]
    [InlineData("1", "0")]
    [InlineData("1", "999")]
    [InlineData("9999", "1")]
    [InlineData("one", "1")]
    [InlineData("", "")]
    public void A_level_or_wave_that_does_not_exist_keeps_the_wave_on_show(string level, string wave)
    {
        var viewer = Viewer();
        Pass(2.5f);
        viewer.ipLevel!.Value = level;
        viewer.ipWave!.Value = wave;

        viewer.StartTyped();

        Assert.Equal((1, 1), (viewer.CurrentLevel, viewer.CurrentWave));
        Assert.Equal(("1", "1"), (viewer.ipLevel.Value, viewer.ipWave.Value));
        // A refusal must leave the buttons usable, or the next attempt would be impossible.
        Assert.True(viewer.btnStart!.interactable && viewer.btnNext!.interactable && viewer.btnPre!.interactable);
    }

    [Fact]
    public void Previous_from_the_very_first_wave_and_next_from_the_very_last_go_nowhere()
    {
        var viewer = Viewer();
        Pass(2.5f);
        viewer.PreviousWave();
        Assert.Equal((1, 1), (viewer.CurrentLevel, viewer.CurrentWave));
        Assert.True(viewer.btnStart!.interactable);

        // Levels count from 1, so their number is also that of the last one.
        var lastLevel = GameResource.LevelCollection.levels.Count;
        Assert.True(viewer.LoadLevel(lastLevel, LastPlainWave(lastLevel)));
        viewer.NextWave();
        Assert.Equal((lastLevel, LastPlainWave(lastLevel)), (viewer.CurrentLevel, viewer.CurrentWave));
    }

    /// <summary>
    /// Takes a level counted from 1 and returns a wave counted from 1. With plain, plain, boss the
    /// last plain index is 1 and the result is 2; a level with only bosses gives 0, which is no
    /// wave.
    /// </summary>
    private static int LastPlainWave(int level)
    {
        var waves = GameResource.GetLevelResource(level - 1)!.waveDatas;
        return waves.FindLastIndex(wave => wave.type != WaveType.Boss) + 1;
    }

    /// <summary>
    /// Returns the first boss wave of the campaign, both numbers counted from 1. It throws if there
    /// is none, so the boss test fails with a clear reason.
    /// </summary>
    private static (int Level, int Wave) FirstBossWave()
    {
        var levels = GameResource.LevelCollection.levels;
        for (var level = 0; level < levels.Count; level++)
        {
            var boss = levels[level].waveDatas.FindIndex(wave => wave.type == WaveType.Boss);
            if (boss >= 0)
                return (level + 1, boss + 1);
        }

        throw new InvalidOperationException("no campaign level has a boss wave");
    }

    [Fact]
    public void Each_button_of_the_viewer_says_something_of_its_own()
    {
        // Uses the real viewer scene, not the small one below, and starts from the parent so that
        // buttons beside the viewer are found as well.
        var scene = Stage<TestLevelManger>("extends: Game/Scenes/TestLevel").Object.Parent!;

        // A button's caption is all its texts joined; buttons without text are left out.
        var captions = scene
            .GetAllInChildren<ButtonBase>()
            .Select(button => string.Concat(button.Object.GetAllInChildren<Text>().Select(text => text.PlainText)))
            .Where(caption => caption.Length > 0)
            .ToList();

        Assert.Equal(5, captions.Count);
        // Removing duplicates keeps the order, so the lists match only if no caption occurs twice.
        Assert.Equal(captions.Distinct(), captions);
    }

    /// <summary>
    /// Builds a viewer with just the fields and buttons it needs, then runs one step so that it has
    /// opened its first wave before a test reads it.
    /// </summary>
    private TestLevelManger Viewer()
    {
        var viewer = Stage<TestLevelManger>(
            """
            TestLevelManger: { ipLevel: ipLevel, ipWave: ipWave, btnStart: btnStart, btnPre: btnPre, btnNext: btnNext }
            children:
              ipLevel: { extends: Kit/TextInput }
              ipWave: { extends: Kit/TextInput }
              btnStart: { extends: Kit/Buttons/Plain }
              btnPre: { extends: Kit/Buttons/Plain }
              btnNext: { extends: Kit/Buttons/Plain }
            """
        );
        Step();
        return viewer;
    }
}
