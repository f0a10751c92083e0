using Vantorel.Data.Modes;
using Vantorel.Frontend.Head;
using Vantorel.Hud.Results;
using Vantorel.Hud.Skills;
using Vantorel.Match;
using Vantorel.Match.Tutorials;

namespace Vantorel.Hud.Pausing;

/// <summary>The menu over a paused match. Hiding it in any way resumes the match.</summary>
public sealed class PausePopup : DOTweenFrame
{
    private const string LevelFormat = "Generic/title_level_color";
    private const string WaveFormat = "Generic/tilte_wave_color";

    public required ButtonBase homeButton;
    public required ButtonBase resumeButton;
    public required ButtonBase replayButton;

    /// <summary>Shown and hidden with its parent, as is <see cref="txtWave"/>.</summary>
    public TMPElement txtLevel = new();
    public TMPElement txtWave = new();

    /// <summary>
    /// Pauses a match that is being played, or the tutorial's greeting before it, and opens the popup, on behalf of
    /// that button.
    /// </summary>
    public static void PauseMatch(string button, Frame? from = null)
    {
        if (Game.Optional is not { } game)
            return;
        if (
            !game.IsState(GameState.Playing)
            && !(game.IsInTutorial && TutorialController.Optional is { IsInStepTutorial: true })
        )
            return;

        game.Pause();
        PopupHUD.Instance.Open<PausePopup>(button, from);
    }

    public override string GetCurrentNameFrame() => "pause";

    public override void OnFocus(bool focus)
    {
        if (focus)
            HeadHUD.Optional?.HideAll();
    }

    public void OnResumeButtonClicked() => OnBack();

    public void OnHomeButtonClicked()
    {
        var location = GameTracking.TrackingButtonPress("btn_menu", this);
        Hide();
        if (!PrefData.IsCompleteTutorial)
            TutorialEnd.Record();
        MatchExit.GoHome(location);
    }

    public void OnReplayButtonClicked()
    {
        Game.Optional?.Pause();
        Replay.Begin(this, GameTracking.TrackingButtonPress(Replay.ButtonName));
    }

    protected override void OnCreate()
    {
        homeButton.AddListener(OnHomeButtonClicked);
        resumeButton.AddListener(OnResumeButtonClicked);
        replayButton.AddListener(OnReplayButtonClicked);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        ShowLevelInfor();
        replayButton.SetState(PrefData.ModePlay is not (ModePlay.Try or ModePlay.Tutorial or ModePlay.ZoverUzed));
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);

        // Over the roulette, the match stays paused until that has ended too; a tutorial step keeps its slow pace.
        if (Hud!.ContainsActiveFrame<ChooseSkillPopup>())
            return;
        Game.Optional?.Resume();
        if (Game.Optional is { IsInTutorial: true })
            TutorialController.Optional?.KeepStepPace();
    }

    /// <summary>Where the player stands, counted from 1; no format in a mode without levels and waves.</summary>
    /// <returns>Null where the lines are left as they were.</returns>
    private static (string? Format, int Level, int Wave)? Standing()
    {
        var (level, wave) = (SeasonGameData.Instance.SettingData.level, SeasonGameData.Instance.PassWave);
        return PrefData.ModePlay switch
        {
            ModePlay.Campaign => (LevelFormat, PrefData.CurrentLevelCampain + 1, PrefData.CurrentWaveCampaign + 1),
            ModePlay.Endless => (
                "Generic/title_stage_color",
                PrefData.CurrentStageEndless + 1,
                PrefData.CurrentWaveEndless + 1
            ),
            ModePlay.Drone => (GameResource.DroneLevelCollection.GetLevel(level)?.Name, level, wave),
            ModePlay.Ship => (GameResource.ShipLevelCollection.GetLevel(level)?.Name, level, wave),
            ModePlay.OrvexConquer or ModePlay.ZoverUzed => (LevelFormat, level, wave),
            ModePlay.BossBattle or ModePlay.Tutorial or ModePlay.Try => (null, 0, 0),
            _ => null,
        };
    }

    private void ShowLevelInfor()
    {
        if (Standing() is not { } standing)
            return;

        var (format, level, wave) = standing;

        txtLevel.Object?.Parent?.Active = format is not null;
        txtWave.Object?.Parent?.Active = format is not null;
        txtLevel.SetText(format, true, level);
        txtWave.SetText(WaveFormat, true, wave);
    }
}
