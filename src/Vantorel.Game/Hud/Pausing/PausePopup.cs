using Vantorel.Data.Modes;
using Vantorel.Frontend.Head;
using Vantorel.Hud.Leaving;
using Vantorel.Hud.Skills;
using Vantorel.Match;

namespace Vantorel.Hud.Pausing;

/// <summary>The menu over a paused match. Hiding it in any way resumes the match.</summary>
public sealed class PausePopup : DOTweenFrame
{
    private const string LevelFormat = "Generic/title_level_color";
    private const string WaveFormat = "Generic/tilte_wave_color";
    private const string ReplayButtonName = "btn_replay";

    public required ButtonBase homeButton;
    public required ButtonBase resumeButton;
    public required ButtonBase replayButton;

    /// <summary>Shown and hidden with its parent, as is <see cref="txtWave"/>.</summary>
    public TMPElement txtLevel = new();
    public TMPElement txtWave = new();

    /// <summary>Pauses a match that is being played and opens the popup, on behalf of that button.</summary>
    public static void PauseMatch(string button, Frame? from = null)
    {
        if (Game.Optional is not { GameState: GameState.Playing } game)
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
        MatchExit.EndTutorial();
        MatchExit.GoHome(location);
    }

    public void OnReplayButtonClicked()
    {
        var game = Game.Instance;
        game.Pause();
        var location = GameTracking.TrackingButtonPress(ReplayButtonName);
        switch (PrefData.ModePlay)
        {
            case ModePlay.BossBattle:
                ReplayBossBattle();
                break;
            case ModePlay.OrvexConquer:
                ReplayOrvexConquer();
                break;
            case ModePlay.Campaign or ModePlay.Endless or ModePlay.Drone or ModePlay.Ship:
                // TODO(results): game.GoOutSeasonGamePlay(); Hide(); game.Pause(); HeadHUD.ShowBar(); then the mode's start popup on IngameHUD, set up for a replay from location
                break;
            default:
                game.GoOutSeasonGamePlay();
                break;
        }
    }

    /// <summary>Pays the boss's cost again and starts it anew; a player who cannot pay stays in the paused match.</summary>
    public void ReplayBossBattle()
    {
        var location = GameTracking.TrackingButtonPress(ReplayButtonName);
        var boss = GameResource.BossBattleData.GetLevelBossBattle(PrefData.CurrentLevelBossBattleIndex);
        var cost = boss.modeBossBattleDatas[(int)PrefData.DifficultMode - 1].SpendStart;
        ReplayFor(cost, location, GameTracking.TrackBossStart);
    }

    public void ReplayOrvexConquer()
    {
        var location = GameTracking.TrackingButtonPress(ReplayButtonName);
        // TODO(missions): the cost is OrvexConquerEvent.GetLevel(SeasonGameData.Instance.SettingData.level).cost, of the event from GameResource.GameEventData.GetEventData<OrvexConquerEvent>(); then ReplayFor(cost, location, null)
        _ = location;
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

        // Over the roulette, the match stays paused until that has ended too.
        if (!Hud!.ContainsActiveFrame<ChooseSkillPopup>())
            Game.Optional?.Resume();
    }

    // The match is reset only once the cost is paid, so that one who cannot pay may still play on.
    private static void ReplayFor(ItemStack cost, string location, Action? onStarted)
    {
        if (!MatchExit.Holds(cost))
        {
            HeadHUD.ShowBar();
            // TODO(results): PopupHUD.Instance.Show<BuyEnergyPopup>()
            return;
        }

        var game = Game.Instance;
        game.GoOutSeasonGamePlay();
        GameResource.PlayerInventory.Remove(cost);
        PopupHUD.Instance.HideAll();
        game.RePlay(() =>
        {
            IngameHUD.Instance.GetFrameOnTop()?.ReportShownFrom(location);
            onStarted?.Invoke();
        });
    }

    /// <summary>Where the player stands, counted from 1; nothing in a mode without levels and waves.</summary>
    private static (string? Format, int Level, int Wave) Standing()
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
            _ => default,
        };
    }

    private void ShowLevelInfor()
    {
        var (format, level, wave) = Standing();
        txtLevel.Object?.Parent?.Active = format is not null;
        txtWave.Object?.Parent?.Active = format is not null;
        txtLevel.SetText(format, true, level);
        txtWave.SetText(WaveFormat, true, wave);
    }
}
