using Vantorel.Data.Bonuses;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Login;
using Vantorel.Platform;
using Vantorel.Services.Cloud;

namespace Vantorel.Core.Loading;

/// <summary>Changes the scene behind a fade and a loading screen, and saves the profile on the way.</summary>
/// <remarks>It runs in scaled time, so whoever has paused the game must resume it first.</remarks>
public sealed class SceneLoader : SingletonBindAlive<SceneLoader>
{
    public const string LoadingText = "Generic/title_loading";
    public const float FadeSeconds = 0.15f;

    public required Image fade;
    public SceneObject? background;
    public Text? loadingContent;

    /// <summary>The least time for which the loading screen shows.</summary>
    public float duration = 0.1f;

    private Routine? loading;

    public bool IsLoading => loading is { IsRunning: true };

    /// <param name="onFadeIn">Runs in the old scene, once the screen is black.</param>
    /// <param name="onFadeOut">Runs in the new scene, before it is revealed.</param>
    public void LoadSceneAsyn(
        int sceneIndex,
        Action? onFadeIn = null,
        Action? onFadeOut = null,
        string loadingContent = LoadingText
    ) => LoadSceneAsyn(sceneIndex, duration, onFadeIn, onFadeOut, loadingContent);

    public void LoadSceneAsyn(
        int sceneIndex,
        float duration,
        Action? onFadeIn = null,
        Action? onFadeOut = null,
        string loadingContent = LoadingText
    )
    {
        if (sceneIndex == SceneDefined.ByIndex.GamePlay)
            onFadeOut = PrepareMatch + onFadeOut;
        Begin(IEChange(() => TryLoad(sceneIndex), duration, onFadeIn, onFadeOut, loadingContent));
    }

    /// <summary>Unlike a load by index, this prepares nothing for a match.</summary>
    public void LoadSceneAsyn(
        string sceneName,
        Action? onFadeIn = null,
        Action? onFadeOut = null,
        string loadingContent = LoadingText
    ) => LoadSceneAsyn(sceneName, duration, onFadeIn, onFadeOut, loadingContent);

    public void LoadSceneAsyn(
        string sceneName,
        float duration,
        Action? onFadeIn = null,
        Action? onFadeOut = null,
        string loadingContent = LoadingText
    ) => Begin(IEChange(() => TryLoad(Scenes.IndexOf(sceneName)), duration, onFadeIn, onFadeOut, loadingContent));

    public void SetLoadingContent(string key) => loadingContent?.SetKey(key);

    public void SetBackgroundState(bool show) => background?.Active = show;

    private static void PrepareMatch()
    {
        GameResource.IngamePreloadResource.PreloadStartIngame();
        BenefitSystem.CalculatingAllBonus();
    }

    private static void LeaveScene()
    {
        PopupHUD.Optional?.HideAll();
        HomeHUD.Optional?.HideAll();
        if (!PrefDatas.IsGuest)
            GameCenter.Instance.GetOnlineStatus(GetOnlineStatusCompleted, null);
        if (GameConstant.ManagerPreloaded)
            PrefDatas.Save(onlyLocal: true);
    }

    private static void GetOnlineStatusCompleted(GameCenter.OnlineStatus status)
    {
        Logs.LogFormat("[Save Data] Sever Device {0} {1} My Device {2}", status.Device, status.Time, Device.Id);
        if (status.Device == Device.Id)
            PrefDatas.SaveToCloud();
        else
            LoginHUD.Optional?.ShowAccountInUse(status);
    }

    /// <summary>None for a scene that the game does not have; the change then ends under the old scene.</summary>
    private static SceneLoad? TryLoad(int sceneIndex)
    {
        if (Scenes.Exists(sceneIndex))
            return Scenes.Load(sceneIndex);

        Logs.LogError($"[SceneLoader] There is no scene {sceneIndex}.");
        return null;
    }

    private static IEnumerable<Wait> IELoad(SceneLoad load, float minimumSeconds)
    {
        load.AllowActivation = false;
        var elapsed = 0f;
        for (; load.Progress < SceneLoad.ReadyProgress; elapsed += Time.Delta)
            yield return Wait.Frame;

        yield return Wait.Seconds(minimumSeconds - elapsed);
        load.AllowActivation = true;
        yield return Wait.Until(() => load.IsDone);
    }

    private void Begin(IEnumerable<Wait> change)
    {
        loading?.Stop();
        loading = StartRoutine(change);
    }

    private IEnumerable<Wait> IEChange(
        Func<SceneLoad?> load,
        float minimumSeconds,
        Action? onFadeIn,
        Action? onFadeOut,
        string text
    )
    {
        PoolManager.DestroyAll();
        HUDManager.IgnoreUserInput(true);
        yield return FadeTo(1);

        SetBackgroundState(true);
        SetLoadingContent(text);
        LeaveScene();
        onFadeIn?.Invoke();
        yield return FadeTo(0);

        if (load() is { } operation)
            yield return Wait.For(IELoad(operation, minimumSeconds));
        Vantorel.Engine.Drawing.Preload.ReleaseUnused();
        yield return FadeTo(1);

        SetBackgroundState(false);
        onFadeOut?.Invoke();
        GC.Collect();
        yield return FadeTo(0);

        // The first home screen gives the input back itself, once it is ready for it.
        if (HomeHUD.Optional is not { IsPreloading: true })
            HUDManager.IgnoreUserInput(false);
    }

    private Wait FadeTo(float alpha)
    {
        Tweens.Kill(fade);
        return Wait.For(fade.TweenFade(alpha, FadeSeconds).Eased(Ease.Linear));
    }
}
