/*
 * Drives the tutorial of the first match by dispatching kill and wave events, with no real enemies
 * or waves. The constructor builds a playing match, the pickup manager and one foe; the controller
 * joins when a test first touches Tutorial. Kills make pickups drop, stepped frames let them sink
 * or let a step run out, and the tests then read the pickup count, the tap button and the time
 * scale.
 */
using Vantorel.Data.Modes;
using Vantorel.Match;
using Vantorel.Match.Drops;
using Vantorel.Match.Tutorials;

namespace Vantorel.Tests.Match;

public class TutorialTests : GameTest
{
    private readonly Game game;
    private readonly Component foe;

    public TutorialTests()
    {
        Content["Fixtures/Match.yaml"] = """
            Game: { gameLoader: loader }
            children:
              loader: { GameLoader: { content: . } }
            """;
        Restart();
        SeasonGameData.Instance.isInTutorial = true;
        game = Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>();
        game.SetState(GameState.Playing);
        Assets.Load<SceneObject>("Pickups/DropItemManager").Copy();
        foe = new SceneObject("foe") { Position = new(1, 5) }.Add<AutoFollow>();
    }

    /// <summary>
    /// Copied on first use, so a test can change isInTutorial before the controller exists. The
    /// tests that only send events touch it first with a discard, for otherwise no controller would
    /// be there to hear them.
    /// </summary>
    private TutorialController Tutorial =>
        field ??= Assets.Load<SceneObject>("Tutorial/TutorialController").Copy().Require<TutorialController>();

    private static int Dropped => DropItemManager.Instance.Object.Children.Count;

    private bool ShowsStep => Tutorial.btnTap.Object.Active;

    [Fact]
    public void Chosen_kills_of_each_wave_drop_their_pickups_and_kills_after_the_last_drop_wave_change_nothing()
    {
        _ = Tutorial;
        Kill(5);
        Assert.Equal(2, Dropped); // the second and fifth kills of the first wave

        EndWave();
        Kill(2);
        Assert.Equal(3, Dropped);

        // Two wave ends in a row pass over the third wave, so the six kills fall in the fourth and
        // the last two in the fifth; the count stays at three.
        EndWave();
        EndWave();
        Kill(6);
        EndWave();
        Kill(2);
        Assert.Equal(3, Dropped);
    }

    [Fact]
    public void Outside_the_first_match_kills_drop_nothing_of_the_tutorials_own()
    {
        SeasonGameData.Instance.isInTutorial = false;
        _ = Tutorial;

        Kill(5);
        EndWave();
        Kill(2);

        Assert.Equal(0, Dropped);
    }

    [Fact]
    public void A_pickup_is_explained_once_it_has_sunk_to_the_middle_and_each_step_shows_once()
    {
        _ = Tutorial;
        Kill(2);
        Assert.False(ShowsStep);

        Step(150);
        Assert.True(ShowsStep);
        Assert.Equal(0.2f, Time.Scale, 3);

        Tutorial.EndStepTutorial();
        Assert.Equal((false, 1f), (ShowsStep, Time.Scale));

        // The second power-up of the wave does not explain itself again.
        Kill(3);
        // The three kills above bring the wave's count to five, where its second pickup drops, and
        // 180 steps are more than the 150 that the first one was given to sink.
        Step(180);
        Assert.False(ShowsStep);
    }

    [Fact]
    public void A_pickup_caught_before_the_middle_is_not_explained()
    {
        _ = Tutorial;
        Kill(2);
        Step(30);
        // After only 30 steps the pickup is still above the middle, so recycling it here stands
        // for an early catch.
        DropItemManager.Instance.Object.Children[0].Recycle();

        Step(180);
        Assert.False(ShowsStep);
    }

    [Fact]
    public void After_the_last_drop_wave_the_boss_steps_follow_each_other_on_real_time_while_the_game_stands_still()
    {
        _ = Tutorial;
        EndWave();
        EndWave();
        EndWave();
        Step(40);
        Assert.True(ShowsStep);
        Assert.Equal(0, Time.Scale);

        // Each boss step lasts five seconds of real time, and the next comes when the game has run on.
        Step(5 * 60 + 2);
        // The step has ended although the time scale was 0, so its timer cannot be running on game
        // time; the two extra steps carry it past the five seconds.
        Assert.False(ShowsStep);
        Step(5 * 60 + 2);
        Assert.True(Tutorial.enemyCharacter.dialog.Active);
    }

    [Fact]
    public void The_ship_step_waits_for_a_click_and_then_lets_the_match_go_on()
    {
        var released = false;
        Tutorial.ShowTutorial(TutorialKey.Ship, game.Object, () => released = true);
        // Asking for None must not close the step that is showing, and neither may ten seconds of
        // waiting: only EndStepTutorial does, and it also runs the callback.
        Tutorial.ShowTutorial(TutorialKey.None);
        Step(600);
        Assert.True(ShowsStep && Tutorial.imgHand.Object.Active);

        Tutorial.EndStepTutorial();
        Assert.True(released);
        Tutorial.ShowTutorial(TutorialKey.Ship);
        Assert.False(ShowsStep);
    }

    private void Kill(int count)
    {
        for (var kill = 0; kill < count; kill++)
            EventDispatcher.Instance.Dispatch(EventKey.ENEMYDEAD, foe);
    }

    private static void EndWave() => EventDispatcher.Instance.Dispatch(EventKey.END_WAVE);
}
