/*
 * Lies over the match and sends both its pause button and the back action through
 * PausePopup.PauseMatch. A START_WAVE event that arrives while the panel is active starts a
 * routine, which waits for the wave to load and then shows the boss's health bar and name, or
 * hides the bar. The pause button is hidden in PVP, and the endless mode's life display is
 * switched on at creation.
 */
using Vantorel.Characters.Bosses;
using Vantorel.Frontend.Head;
using Vantorel.Hud.Pausing;
using Vantorel.Hud.Skills;
using Vantorel.Hud.Status;
using Vantorel.Match;
using Vantorel.Match.Levels;
using Vantorel.UI.Bars;

namespace Vantorel.Hud;

/// <summary>What lies over a running match. It pauses the match and presents a boss; its other pieces run by themselves.</summary>
public sealed class CombatPanel : DOTweenFrame
{
    private const float BossNameSeconds = 2;

    public required ButtonBase pauseButton;
    public required BossHealthBar bossHealthBar;
    public required LifeEndlessDisplayer lifeEndlessDisplayer;
    public required Text txtNameBoss;
    public required SkillHud skillHud;

    public SkillHud SkillHud => skillHud;

    public override string GetCurrentNameFrame() => "ingame";

    public override Frame OnBack()
    {
        PausePopup.PauseMatch(BackButtonName, this);
        return this;
    }

    public override void OnFocus(bool focus)
    {
        if (focus)
            HeadHUD.Optional?.HideAll();
    }

    public void OnPauseButtonClicked() => PausePopup.PauseMatch("btn_pause", this);

    protected override void OnCreate()
    {
        pauseButton.AddListener(OnPauseButtonClicked);
        // The listener outlives a disable, so OnWaveStart checks that the panel is active before
        // it starts a routine.
        this.RegisterListener(EventKey.START_WAVE, OnWaveStart, untilDisable: false);
        if (PrefData.ModePlay == ModePlay.Endless)
            lifeEndlessDisplayer.Object.Active = true;
    }

    protected override void OnEnabled() => pauseButton.Object.Active = PrefData.ModePlay != ModePlay.PVP;

    private void OnWaveStart()
    {
        if (Object.ActiveInHierarchy)
            StartRoutine(SetBossHeathBar());
    }

    private IEnumerable<Wait> SetBossHeathBar()
    {
        var game = Game.Instance;
        // The event can come while the wave is still loading, so the boss is looked up only after
        // that and the end of the frame.
        yield return Wait.While(() => game.gameLoader.IsLoadingWave);
        yield return Wait.EndOfFrame;

        var boss = game.CurrentWaveType == WaveType.Boss ? game.gameLoader.GetBoss() : null;
        // A wave without a boss also takes down the bar that an earlier boss left.
        bossHealthBar.Object.Active = boss is not null;
        if (boss is null)
            yield break;

        bossHealthBar.AddListenerHealthChanged(boss);
        ShowNameBoss(boss);
    }

    private void ShowNameBoss(BossBase boss)
    {
        txtNameBoss.PresentKey(boss.NameBoss);
        // The two seconds count from the end of the slide, not from its start.
        txtNameBoss
            .Rect.SlideIn()
            .OnComplete(() => this.StartRoutineDelay(BossNameSeconds, () => txtNameBoss.Object.Active = false));
    }
}
