using Vantorel.Match;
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
        int? pooledAtFadeOut = null;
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
        Step(2);
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay);
        Step(2);
        Assert.True((UiPointer.Blocked, SceneLoader.Instance.IsLoading) == (true, true));
        Pass(3);

        Assert.Equal(["GamePlay"], loaded);
        Assert.False(UiPointer.Blocked || SceneLoader.Instance.IsLoading);
    }
}
