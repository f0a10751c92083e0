/*
 * Changes scenes through SceneLoader and the LogoScene of the start, runs three seconds of frames
 * and checks where the game ended up. The constructor stages the loader and the HUD on a profile
 * with the tutorial completed and a medium campaign chosen. The test of the first start overrides
 * that profile before it adds the LogoScene.
 */
using Vantorel.Core.Loading;
using Vantorel.Data.Modes;
using Vantorel.Match;
using Vantorel.Platform.Analytics;
using Vantorel.Tests.Hud;

namespace Vantorel.Tests.Core;

public class SceneLoaderTests : MatchUiTest
{
    public SceneLoaderTests()
    {
        (PrefData.IsCompleteTutorial, PrefData.ModePlay, PrefData.DifficultMode) = (
            true,
            ModePlay.Campaign,
            DifficultMode.Medium
        );
        StageSceneLoader();
        _ = HUDManager.Instance;
    }

    [Theory]
    [InlineData(true, 16)]
    [InlineData(false, 0)]
    public void Only_the_game_scene_loaded_by_index_fills_its_pools_before_it_is_revealed(bool byIndex, int pooled)
    {
        var explosion = Assets.Load<SceneObject>("Enemies/Effects/Pop");
        // Stays null if the fade-out never calls back, so the row that expects 0 cannot pass by
        // accident.
        int? pooledAtFadeOut = null;
        // Counts at the moment of the fade-out; a count after the wait would not tell whether the
        // pool was filled before the scene was revealed.
        void OnFadeOut() => pooledAtFadeOut = explosion.CountPooled();

        if (byIndex)
            SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay, onFadeOut: OnFadeOut);
        else
            SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByName.Gameplay, onFadeOut: OnFadeOut);
        Pass(3);

        Assert.Equal(("GamePlay", pooled), (Scenes.ActiveName, pooledAtFadeOut));
    }

    [Fact]
    public void A_second_change_overtakes_the_first_and_gives_the_input_back_once_it_is_done()
    {
        var loaded = new List<string>();
        Scenes.Loaded += () => loaded.Add(Scenes.ActiveName);

        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.Home);
        // Two frames get the first change under way without finishing it, so the second one meets
        // it halfway.
        Step(2);
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay);
        Step(2);
        Assert.True((UiPointer.Blocked, SceneLoader.Instance.IsLoading) == (true, true));
        Pass(3);

        // Home must be missing here: the overtaken change never reports a loaded scene.
        Assert.Equal(["GamePlay"], loaded);
        Assert.False(UiPointer.Blocked || SceneLoader.Instance.IsLoading);
    }

    [Fact]
    public void A_first_start_flies_the_tutorial_with_the_first_ship_at_once()
    {
        (PrefData.IsCompleteTutorial, PrefData.CurrentShipIndex, PrefData.DifficultMode) = (
            false,
            3,
            DifficultMode.Crazy
        );

        // The profile holds ship 3 and Crazy at this point, so the ship 0 and Medium asserted
        // below must have been set by the start itself.
        new SceneObject("startUp").Add<LogoScene>();
        Pass(3);

        Assert.Equal("GamePlay", Scenes.ActiveName);
        Assert.Equal(
            (ModePlay.Tutorial, DifficultMode.Medium, 0),
            (PrefData.ModePlay, PrefData.DifficultMode, PrefData.CurrentShipIndex)
        );
        Assert.True(SeasonGameData.Instance.isInTutorial);
        Assert.Contains(
            AnalyticsLog.Read(),
            line => line["event"].AsText == "tutorialBegin" && line["parameters"]["tutorialId"].AsText == "begin"
        );
    }

    [Fact]
    public void A_later_start_goes_home()
    {
        new SceneObject("startUp").Add<LogoScene>();
        Pass(3);

        Assert.Equal(("Home", ModePlay.Campaign), (Scenes.ActiveName, PrefData.ModePlay));
    }
}
