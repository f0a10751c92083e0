/*
 * On each wave start, a routine waits a frame, reads the wave number for the mode being played,
 * writes the text and slides the banner in and out again.
 */
using Vantorel.Data.Modes;
using Vantorel.Match;

namespace Vantorel.Hud.Status;

/// <summary>Announces each wave with its number.</summary>
public sealed class WaveDisplay : Component
{
    public TMPElement txtWaveDisplay = new();

    protected override void OnEnabled() =>
        this.RegisterListener(EventKey.START_WAVE, OnShowStartWave, untilDisable: true);

    /// <summary>
    /// The index counts from 0 and the caller adds 1. PassWave is lowered by 1 to fit: a PassWave
    /// of 3 gives 2 and is shown as 3.
    /// </summary>
    private static (int Index, int Count) CurrentWave(Game game) =>
        game.CurrentModePlay switch
        {
            ModePlay.Campaign => (game.CurrentWaveCampaignIndex, game.MaxWaveCampaign),
            ModePlay.Endless => (game.CurrentWaveEndlessIndex, game.MaxWaveEndless),
            ModePlay.Tutorial => (game.CurrentTutoralWaveIndex, game.MaxTutorialWave),
            ModePlay.Try => (game.CurrentTryWaveIndex, game.MaxTryWave),
            ModePlay.PVP => (Game.CurrentWavePvp, 0),
            ModePlay.Drone or ModePlay.Ship or ModePlay.OrvexConquer or ModePlay.ZoverUzed => (
                SeasonGameData.Instance.PassWave - 1,
                SeasonGameData.Instance.TotalWave
            ),
            _ => (0, 0),
        };

    private void OnShowStartWave() => StartRoutine(ShowStartWave());

    private IEnumerable<Wait> ShowStartWave()
    {
        // The numbers are read a frame after the event, so what changes during the event's own
        // frame is already in them.
        yield return Wait.Frame;
        var game = Game.Instance;
        if (game.CurrentModePlay == ModePlay.BossBattle || txtWaveDisplay.Target?.Rect is not { } banner)
            yield break;

        var (index, count) = CurrentWave(game);
        // PVP has no count, so its text has a key of its own; the 0 is passed along all the same.
        var format = game.CurrentModePlay == ModePlay.PVP ? "Generic/tilte_wave" : "Generic/tilte_wave_2";
        txtWaveDisplay.SetText(format, true, index + 1, count);
        // The way out begins only when the way in has ended. SlideIn first kills the banner's
        // tweens, so a new wave starts the slide afresh.
        banner.SlideIn().OnComplete(() => banner.SlideOut());
    }
}
