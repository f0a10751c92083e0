using Vantorel.Frontend.Head;
using Vantorel.Match;

namespace Vantorel.Hud.Starts;

/// <summary>
/// Opens the start popups of campaign levels and endless stages, set up as every opener sets them up.
/// </summary>
public static class LevelStart
{
    public const string PlayButtonName = "btn_play";

    /// <summary>The start of a campaign level, on its highest difficulty that can be played.</summary>
    /// <param name="onConfirm">The start itself: it pays the energy, or offers more.</param>
    public static StartStoryPopup ShowCampaign(
        HUD layer,
        int levelIndex,
        string location,
        Action<StartStoryPopup> onConfirm,
        Action<StartStoryPopup>? onClose = null
    )
    {
        var level = GameResource.GetLevelResource(levelIndex);
        var popup = layer.Show<StartStoryPopup>().SetLevelIndex(levelIndex);
        popup
            .SetConfirmContent(Phrase.Key("Generic/title_fight"))
            .OnPreConfirm(() => GameTracking.TrackingButtonPress(PlayButtonName))
            .OnConfirm(() => onConfirm(popup));
        popup.SetTile(Words.Format("Generic/title_level", levelIndex + 1)).SetPreviousNameFrame(location);
        if (onClose is not null)
            popup.OnPreClose(null).OnClose(() => onClose(popup));
        if (level is not null)
        {
            popup.SetUseEnergyView(level.SpendStart);
            popup
                .SetDifficultButtonInfor(level, DifficultMode.Medium)
                .SetDifficultButtonInfor(level, DifficultMode.Hard)
                .SetDifficultButtonInfor(level, DifficultMode.Crazy)
                .OnDifficultButtonClickVirtual(level.HighestDifficultUnlocked);
        }

        return popup;
    }

    /// <summary>The start of an endless stage.</summary>
    public static StartEndlessPopup ShowEndless(
        HUD layer,
        int stageIndex,
        string location,
        Action<StartEndlessPopup> onConfirm,
        Action<StartEndlessPopup>? onClose = null
    )
    {
        var popup = layer.Show<StartEndlessPopup>();
        popup
            .SetConfirmContent(Phrase.Key("Generic/title_fight"))
            .OnPreConfirm(() => GameTracking.TrackingButtonPress(PlayButtonName))
            .OnConfirm(() => onConfirm(popup));
        popup.SetPreviousNameFrame(location);
        if (onClose is not null)
            popup.OnPreClose(null).OnClose(() => onClose(popup));
        if (GameResource.EndlessModeData.EndlessStages.ElementAtOrDefault(stageIndex) is { } stage)
            popup.SetUseEnergyView(stage.SpendStart);
        popup.SetTile(Words.Format("Generic/txt_stage", stageIndex + 1));
        return popup;
    }

    /// <summary>
    /// The start of an endless stage from the home screen: it pays the stage's energy, or offers more.
    /// </summary>
    public static void PlayEndlessFromHome(int stageIndex)
    {
        if (!StartCost.TryPay(EndlessCost(stageIndex)))
            return;

        PrefData.ModePlay = ModePlay.Endless;
        PrefData.DifficultMode = DifficultMode.Medium;
        PrefData.CurrentWaveEndless = 0;
        GameResource.EndlessModeData.GenerateEndlessLevel(stageIndex);
        HeadHUD.Optional?.HideAll();
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay, onFadeOut: GameTracking.TrackEndlessStart);
    }

    /// <summary>The energy that an endless stage costs to start.</summary>
    public static ItemStack EndlessCost(int stageIndex) =>
        GameResource.EndlessModeData.EndlessStages.ElementAtOrDefault(stageIndex)?.SpendStart ?? ItemStack.Empty;

    /// <summary>Shows the top bar where there is one; a match scene may lack it.</summary>
    public static void ShowBar()
    {
        if (HeadHUD.Optional is not null)
            HeadHUD.ShowBar();
    }
}
