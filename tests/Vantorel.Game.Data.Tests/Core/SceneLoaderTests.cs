/*
 * Runs whole scene changes through SceneLoader, and the first screen through LogoScene. A change
 * covers the old scene, loads the new one, calls onFadeOut and then reveals it, so several tests
 * record state inside that callback and compare it after Pass has let the change finish. Begin
 * sets up a player who has finished the tutorial and stages the loader; a test that restarts the
 * world has to call it again.
 */
using Vantorel.Core.Loading;
using Vantorel.Data.Modes;
using Vantorel.Engine.Drawing;
using Vantorel.Engine.Drawing.Textures;
using Vantorel.Match;
using Vantorel.Platform.Analytics;
using Vantorel.Tests.Hud;

namespace Vantorel.Tests.Core;

public class SceneLoaderTests : MatchUiTest
{
    public SceneLoaderTests() => Begin();

    private static void Begin()
    {
        (PrefData.IsCompleteTutorial, PrefData.ModePlay, PrefData.DifficultMode) = (
            true,
            ModePlay.Campaign,
            DifficultMode.Medium
        );
        StageSceneLoader();
        _ = HUDManager.Instance;
    }

    /// <summary>
    /// Both cases end in GamePlay; only the way of naming the scene differs, and with it whether
    /// the sixteen explosions are pooled.
    /// </summary>
    [Theory]
    [InlineData(true, 16)]
    [InlineData(false, 0)]
    public void Only_the_game_scene_loaded_by_index_fills_its_pools_before_it_is_revealed(bool byIndex, int pooled)
    {
        var explosion = Assets.Load<SceneObject>("Enemies/Effects/Pop");
        // Stays null if the callback never runs, which cannot be mistaken for an empty pool.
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
    public void A_change_lets_go_of_the_pixels_that_nothing_shows_any_more_before_revealing_the_new_scene()
    {
        // A sprite that no scene object uses, so its pixels are free to go at the next change.
        Content["Fixture/Lone.svg"] = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 900 900"><rect width="900" height="900"/></svg>
            """;
        Restart();
        Begin();
        var textures = new CountedTextures();
        Preload.Atlas = new Atlas(textures);
        try
        {
            // Rasterising finishes apart from this call, so the test waits for it; BeginFrame then
            // creates the one texture that is counted.
            var rasterised = Preload.Atlas.Prepare(Assets.Load<Sprite>("Fixture/Lone"));
            Assert.True(SpinWait.SpinUntil(() => rasterised.IsCompleted, TimeSpan.FromSeconds(10)));
            Preload.Atlas.BeginFrame();
            Assert.Equal(1, textures.Live);
            int? liveAtFadeOut = null;

            SceneLoader.Instance.LoadSceneAsyn(
                SceneDefined.ByIndex.Home,
                onFadeOut: () => liveAtFadeOut = textures.Live
            );
            Pass(3);

            Assert.Equal(0, liveAtFadeOut);
        }
        finally
        {
            // Preload.Atlas is static, so the counting device would otherwise stay in place for
            // later tests.
            Preload.Atlas = null;
        }
    }

    [Fact]
    public void A_second_change_overtakes_the_first_and_gives_the_input_back_once_it_is_done()
    {
        var loaded = new List<string>();
        Scenes.Loaded += () => loaded.Add(Scenes.ActiveName);

        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.Home);
        // Two frames leave the first change under way with Home not yet loaded, which is why Home
        // never shows up in the list.
        Step(2);
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay);
        Step(2);
        Assert.True((UiPointer.Blocked, SceneLoader.Instance.IsLoading) == (true, true));
        Pass(3);

        Assert.Equal(["GamePlay"], loaded);
        // The overtaken change must not leave its block on the input behind.
        Assert.False(UiPointer.Blocked || SceneLoader.Instance.IsLoading);
    }

    [Fact]
    public void A_scene_that_cannot_be_loaded_still_ends_the_change_under_the_old_scene()
    {
        var fadedOut = 0;

        // Fails by name and below by an index out of range; both times the callback still runs and
        // the cover ends fully transparent over the old scene.
        SceneLoader.Instance.LoadSceneAsyn("Nowhere", onFadeOut: () => fadedOut++);
        Pass(3);
        SceneLoader.Instance.LoadSceneAsyn(99, onFadeOut: () => fadedOut++);
        Pass(3);

        Assert.Equal(2, fadedOut);
        Assert.False(UiPointer.Blocked || SceneLoader.Instance.IsLoading);
        Assert.Equal(0f, SceneLoader.Instance.fade.Tint.A);
    }

    [Fact]
    public void A_first_start_flies_the_tutorial_with_the_first_ship_at_once()
    {
        (PrefData.IsCompleteTutorial, PrefData.CurrentShipIndex, PrefData.DifficultMode) = (
            false,
            3,
            DifficultMode.Crazy
        );

        // The third ship and the Crazy difficulty set above are leftovers that the start has to
        // replace with ship 0 and Medium.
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
        // The constructor has already marked the tutorial as complete, which sends this start to
        // Home.
        new SceneObject("startUp").Add<LogoScene>();
        Pass(3);

        Assert.Equal(("Home", ModePlay.Campaign), (Scenes.ActiveName, PrefData.ModePlay));
    }

    /// <summary>
    /// Counts textures instead of drawing: creating raises Live, releasing lowers it, and uploads
    /// are ignored.
    /// </summary>
    private sealed class CountedTextures : ITextureDevice
    {
        private uint last;

        public int Live { get; private set; }

        /// <summary>
        /// Raises both counters and returns the second, so handles begin at 1 and are not reused
        /// after a release.
        /// </summary>
        public uint Create(int width, int height) => (++Live, ++last).Item2;

        public void Upload(uint texture, int x, int y, int width, int height, ReadOnlySpan<uint> pixels) { }

        public void Release(uint texture) => Live--;
    }
}
