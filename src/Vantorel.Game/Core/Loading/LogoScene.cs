using Vantorel.Data.Modes;
using Vantorel.Frontend.Head;
using Vantorel.Match;

namespace Vantorel.Core.Loading;

/// <summary>The last step of start-up: warms up the assets, and leaves for the home screen or the tutorial.</summary>
public sealed class LogoScene : Component
{
    /// <summary>The least time for which the loading screen shows on the way to the first home screen.</summary>
    public const float HomeLoadSeconds = 0.5f;

    public void PreloadResource() => GameResource.AppPreloadResource.PreloadOnAppOpen();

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
        PreloadResource();
        yield return Wait.Frame;
        Preload();
        yield return Wait.Frame;
        CheckStartTutorial();
    }
}
