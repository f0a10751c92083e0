using Vantorel.Data.Modes;
using Vantorel.Frontend.Head;
using Vantorel.Match;

namespace Vantorel.Core.Loading;

/// <summary>
/// The last step of start-up: leaves for the home screen or the tutorial, and warms up the assets while the screen
/// fades and the next scene loads, which waits for them.
/// </summary>
public sealed class LogoScene : Component
{
    /// <summary>The least time for which the loading screen shows on the way to the first home screen.</summary>
    public const float HomeLoadSeconds = 0.5f;

    public void Preload() => Tracking.Instance.Preload();

    public void CheckStartTutorial()
    {
        if (PrefData.IsCompleteTutorial)
            SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.Home, HomeLoadSeconds, onFadeOut: HeadHUD.ShowBar);
        else
            StartTutorial();
    }

    protected override void OnCreate() => StartRoutine(IDelayStart());

    private static void StartTutorial()
    {
        GameTracking.TrackTutorialBegin("begin");

        var session = SeasonGameData.Instance;
        session.isInTutorial = true;
        session.tutorialStartDuration = Time.Now;
        session.currentTutorialWaveIndex = 0;

        PrefData.CurrentShipIndex = 0;
        PrefData.ModePlay = ModePlay.Tutorial;
        PrefData.DifficultMode = DifficultMode.Medium;
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay);
    }

    private IEnumerable<Wait> IDelayStart()
    {
        Preload();
        yield return Wait.Frame;

        var warm = false;
        void HoldNextScene(SceneLoad load)
        {
            Scenes.Loading -= HoldNextScene;
            load.WaitUntil(() => warm || !this.Exists());
        }

        Scenes.Loading += HoldNextScene;
        try
        {
            CheckStartTutorial();
            foreach (var step in GameResource.AppPreloadResource.PreloadOnAppOpenInSteps())
                yield return step;
        }
        finally
        {
            warm = true;
        }
    }
}
