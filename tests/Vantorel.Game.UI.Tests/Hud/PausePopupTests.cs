/*
 * Drives the in-match pause popup through the match panel and checks what it does to the clock,
 * the run and the tutorial. Tests stage a match with Play, open the popup by the pause button or a
 * back press, and look it up with Popups.GetActiveFrame, which gives null while none is open.
 * Time.Scale is the measure of a pause: 0 holds the match, and leaving the popup has to give back
 * the pace the match had before. Half a second passes after opening before a button on the popup
 * is clicked.
 */
using Vantorel.Data.Modes;
using Vantorel.Hud.Pausing;
using Vantorel.Hud.Status;
using Vantorel.Match;
using Vantorel.Match.Tutorials;

namespace Vantorel.Tests.Hud;

public class PausePopupTests : HudTest
{
    [Theory]
    [InlineData(GameState.Playing, true)]
    [InlineData(GameState.Lose, false)]
    public void The_pause_button_stops_only_a_match_in_play(GameState state, bool paused)
    {
        var game = Play(ModePlay.Campaign);
        game.SetState(state);
        Click(Panel.pauseButton);

        Assert.Equal(paused, Popups.GetActiveFrame<PausePopup>() is not null);
        Assert.Equal(paused ? 0 : 1, Time.Scale);
    }

    [Theory]
    [InlineData(TutorialKey.Ship, GameState.None, 1f)] // the greeting, before the first wave
    [InlineData(TutorialKey.PowerUp, GameState.Playing, 0.2f)]
    [InlineData(TutorialKey.Boss1, GameState.Playing, 0f)]
    public void A_tutorial_step_pauses_under_the_popup_and_comes_back_at_its_own_pace(
        TutorialKey key,
        GameState state,
        float pace
    )
    {
        var game = Play(ModePlay.Tutorial);
        SeasonGameData.Instance.isInTutorial = true;
        var tutorial = Assets.Load<SceneObject>("Tutorial/TutorialController").Copy().Require<TutorialController>();
        game.SetState(state);
        tutorial.ShowTutorial(key);

        PressBack();
        Pass(0.5f);
        var pause = Popups.GetActiveFrame<PausePopup>();
        // The pause must not end the step: the clock drops to 0 while IsInStepTutorial stays true,
        // so there is still a step to go back to.
        Assert.Equal((true, 0f, true), (pause is not null, Time.Scale, tutorial.IsInStepTutorial));

        Click(pause!.resumeButton);
        Pass(0.5f);
        Assert.Equal((false, true), (pause.Showed, tutorial.IsInStepTutorial));
        // Resuming restores the step's own scale and not a flat 1: PowerUp ran at 0.2 before the
        // back press and must again, while Boss1 stays at 0 even with the popup gone.
        Assert.Equal(pace, Time.Scale, 3);
    }

    [Theory]
    [InlineData(ModePlay.Campaign, true, false)]
    [InlineData(ModePlay.PVP, false, false)]
    [InlineData(ModePlay.Try, true, true)]
    public void The_panel_shows_pause_everywhere_but_in_pvp_and_evolve_only_in_a_try(
        ModePlay mode,
        bool pause,
        bool evolve
    )
    {
        _ = Play(mode);
        // includeInactive lets the lookup find the component on a hidden object too, so a mode
        // without the evolve button is compared below instead of failing on null.
        var tryEvolve = Panel.Object.GetInChildren<TryEvolveButton>(includeInactive: true)!;

        Assert.Equal((pause, evolve), (Panel.pauseButton.Object.Active, tryEvolve.tryButton.Object.Active));
    }

    [Fact]
    public void Every_way_out_of_the_popup_resumes_the_match()
    {
        _ = Play(ModePlay.Campaign);
        PressBack();
        Pass(0.5f);
        var pause = Popups.GetActiveFrame<PausePopup>()!;
        Assert.Equal((0f, "ingame"), (Time.Scale, pause.GetPreviousNameFrame()));

        Click(pause.resumeButton);
        Pass(0.5f);
        Assert.Equal((false, 1f), (pause.Showed, Time.Scale));
    }

    [Fact]
    public void Home_abandons_the_run_and_counts_an_unfinished_tutorial_as_done()
    {
        // Both tutorial flags and the shield flag start opposite to the values asserted at the
        // end, so only the press on home can make them pass. The mode is Campaign, so the flags
        // alone stand for the unfinished tutorial.
        PrefData.IsCompleteTutorial = false;
        SeasonGameData.Instance.isInTutorial = true;
        var game = Play(ModePlay.Campaign);
        Assets.Load<SceneObject>("Game/SceneLoader").Copy();
        SceneLoader.Instance.SetBackgroundState(false);
        PrefData.IsUseShieldItem = true;
        Click(Panel.pauseButton);
        Pass(0.5f);
        Click(Popups.GetActiveFrame<PausePopup>()!.homeButton);

        Assert.Equal((GameState.None, false, 1f), (game.GameState, PrefData.IsUseShieldItem, Time.Scale));
        Assert.True(PrefData.IsCompleteTutorial && SceneLoader.Instance.IsLoading);
        Assert.False(SeasonGameData.Instance.isInTutorial);
    }

    [Theory]
    [InlineData(ModePlay.Campaign, true)]
    [InlineData(ModePlay.Try, false)]
    [InlineData(ModePlay.Tutorial, false)]
    [InlineData(ModePlay.ZoverUzed, false)]
    public void Only_a_match_that_can_be_paid_for_again_can_be_replayed(ModePlay mode, bool replayable)
    {
        _ = Play(mode);
        Click(Panel.pauseButton);

        // The popup opens in all four modes; only whether its replay button can be pressed
        // differs.
        Assert.Equal(replayable, Popups.GetActiveFrame<PausePopup>()!.replayButton.interactable);
    }

    [Fact]
    public void A_boss_replay_that_cannot_be_paid_leaves_the_match_as_it_was()
    {
        var game = Play(ModePlay.BossBattle);
        PrefData.DifficultMode = DifficultMode.Hard;
        PrefData.IsUseShieldItem = true;
        // Taking out the whole stack leaves 0 energy, so the replay has nothing to pay with.
        Inventory.Remove(Inventory.GetItem(ItemIds.Energy));
        Click(Panel.pauseButton);
        Pass(0.5f);
        Click(Popups.GetActiveFrame<PausePopup>()!.replayButton);

        Assert.Equal(0, Inventory.GetItem(ItemIds.Energy).Amount);
        // A replay that reset the run before checking the price would show here, as a changed
        // state or a cleared shield flag.
        Assert.Equal((GameState.Playing, true), (game.GameState, PrefData.IsUseShieldItem));
        Assert.True(Popups.GetActiveFrame<PausePopup>()!.Showed);
        Assert.Equal(0, Time.Scale);
    }
}
