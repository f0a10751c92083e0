/*
 * A small two-part boss, built from fixture text, is taken through hits, attack rotation,
 * movement, retreat and drops. Its BossAttack driver takes turns through the main patterns a and b
 * and runs the extensions c and d beside them; ProbePattern counts the runs. Timings are frame
 * counts at 60 a second, mostly set just before and just after the expected moment. The match
 * tests also copy the Match fixture, whose Game state and drop manager decide what a boss may win
 * or leave behind.
 */
using Vantorel.Characters.Bosses;
using Vantorel.Match;
using Vantorel.Match.Drops;
using Vantorel.Match.Pickups;
using Vantorel.Patterns;

namespace Vantorel.Tests.Characters;

/// <summary>Takes a moment, and asks to leave the rotation first when told to.</summary>
public sealed class ProbePattern : EnemyAttackComponent
{
    public bool leaves;

    public int Runs { get; private set; }

    protected override IEnumerable<Wait> Volleys()
    {
        // The run is counted and the removal requested before the first wait, so the driver gets
        // the request while the pattern is still running.
        Runs++;
        if (leaves)
            RequestRemoval();
        yield return Wait.Seconds(0.1f);
    }
}

public class BossFrameTests : GameTest
{
    private readonly BossBase boss;

    /// <summary>
    /// The fixtures must be in Content before Restart, and the boss is copied only after it. Each
    /// test gets a fresh boss with two parts of 100 hit points.
    /// </summary>
    public BossFrameTests()
    {
        Content["Fixtures/Boss.yaml"] = """
            BossBase: { type: Boss, nameBoss: Test, parts: [left, right] }
            BossMove: { pathAppear: [[0, 0]], appearDuration: 0.1, delayAppear: 0, positonMoves: [[1, 0], [0, 0]], moveAroundDuratiion: 2, moveAroundDelay: 1 }
            BossAttack: { delayStartAttack: 1, deltaSwitchAttack: 1, attackInfors: [a, b], attackExtends: [c, d] }
            children:
              left:
                PartBossBase: { type: Boss, hpMax: 100, bossMove: .., hitBoxes: [box] }
                children: { box: { HitBoxEnemy: { mutilHit: 2 } } }
              right:
                PartBossBase: { type: Boss, hpMax: 100, bossMove: .., hitBoxes: [box] }
                StateController: { currentState: Bosses/States/Part, remainState: States/Remain }
                children: { box: { HitBoxEnemy: {} } }
              a: { ProbePattern: {} }
              b: { ProbePattern: { leaves: true } }
              c: { ProbePattern: {} }
              d: { ProbePattern: {} }
            """;
        Content["Fixtures/Match.yaml"] = """
            Game: { gameLoader: loader }
            children:
              loader: { GameLoader: { content: . } }
              drops: { extends: Pickups/DropItemManager }
            """;
        Restart();
        boss = Assets.Load<SceneObject>("Fixtures/Boss").Copy().Get<BossBase>()!;
    }

    private BossAttack Driver => (BossAttack)boss.Attacker!;

    private ProbePattern Probe(string name) => boss.Object.FindDescendant(name)!.Get<ProbePattern>()!;

    /// <summary>
    /// The fixture gives the boss itself no state controller, so this loop makes the calls that
    /// drive the attacks: count down, try to attack, then run the frame.
    /// </summary>
    private void Fight(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Driver.Countdown();
            Driver.Attack();
            Step();
        }
    }

    [Fact]
    public void A_boss_enabled_twice_takes_each_hit_once_and_splits_hits_on_itself_over_all_parts_dead_or_alive()
    {
        // Switching the boss off and on enables it a second time; a part connected twice would
        // then take its hits off the boss twice.
        boss.Object.Active = false;
        boss.Object.Active = true;
        var (left, right) = (boss.parts[0], boss.parts[1]);

        // The left box has a mutilHit of 2, so a hit of 15 costs 30: the part falls from 100 to 70
        // and the boss from 200 to 170.
        left.hitBoxes[0].TakeHit(15);
        Assert.Equal((70f, 170f), (left.Hp, boss.Hp));

        // A hit on the boss is halved between the parts without the box's factor, so each loses 15
        // and the boss 30.
        boss.TakeHit(30);
        Assert.Equal((55f, 85f, 140f), (left.Hp, right.Hp, boss.Hp));

        // The 85 are exactly what the right part has left, which brings the boss to 55. The next
        // hit of 30 still splits in two, and only the left part's 15 count, giving 40.
        right.hitBoxes[0].TakeHit(85);
        Step(2);
        boss.TakeHit(30); // the dead part's share is lost
        Assert.Equal((false, 40f, 40f), (right.Object.Active, left.Hp, boss.Hp));
    }

    [Fact]
    public void The_main_patterns_take_turns_after_the_start_delay_and_each_rest()
    {
        // The start delay is 1 s, or 60 frames: nothing has run after 58, and after 62 the first
        // main pattern has started together with both extensions.
        Fight(58);
        Assert.Equal((0, 0), (Probe("a").Runs, Probe("c").Runs));
        Fight(4);
        Assert.Equal((1, 1, 1, 0), (Probe("a").Runs, Probe("c").Runs, Probe("d").Runs, Probe("b").Runs));

        // Pattern a takes 0.1 s, and a rest of 1 s follows. At frame 122 that rest is not over
        // yet, and by frame 137 b has had its turn.
        Fight(60);
        Assert.Equal(0, Probe("b").Runs);
        Fight(15);
        Assert.Equal(1, Probe("b").Runs);
    }

    [Fact]
    public void A_pattern_that_leaves_as_the_last_main_one_hands_the_turn_back_to_the_first()
    {
        // This covers the start delay, a's run, the rest and b's run, with a few spare frames for
        // each run. By then b has asked to leave and is gone.
        Fight(60 + 8 + 60 + 8);
        Assert.Equal([Probe("a")], Driver.attackInfors);
        Assert.Equal([Probe("c"), Probe("d")], Driver.attackExtends);
        Assert.Same(Probe("a"), Driver.CurrentAttack);

        var runs = Probe("a").Runs;
        Fight(20);
        // A run takes about 6 frames plus the handover, so 20 frames hold two or three of them.
        Assert.InRange(Probe("a").Runs - runs, 2, 3); // a lone main pattern repeats without the second's rest
    }

    [Fact]
    public void A_request_to_leave_is_refused_while_the_extensions_are_fewer_than_two()
    {
        // With a single extension left, the same stretch of fight ends with b still among the main
        // patterns.
        Driver.attackExtends = [Probe("c")];
        Fight(60 + 8 + 60 + 8);
        Assert.Equal([Probe("a"), Probe("b")], Driver.attackInfors);
    }

    [Fact]
    public void A_locked_driver_lets_no_pattern_start_again()
    {
        // The lock falls while the first patterns have already started. Five more seconds leave
        // their counts at one, and b never begins.
        Fight(62);
        Driver.SetLookAttack(true);
        Fight(60 * 5);
        Assert.Equal((1, 0, 1), (Probe("a").Runs, Probe("b").Runs, Probe("c").Runs));
    }

    [Fact]
    public void The_sixth_boss_waits_half_a_second_to_fit_its_entry_below_the_top_of_the_view()
    {
        // The camera is copied first because the entry is fitted to the view.
        Assets.Load<SceneObject>("Stage/Camera").Copy();
        var mover = new SceneObject("boss").Add<Boss06Move>(move => move.pathAppear = [new(0, 9), new(0, 0)]);

        // After 27 frames, 0.45 s, the boss may not move yet; after 33, 0.55 s, it may, and the
        // last point of its path has gone from a height of 0 to 0.5.
        Step(27);
        Assert.False(mover.CanMove());
        Step(6);
        Assert.True(mover.CanMove());
        Assert.Equal(6.4f - 5.9f, mover.pathAppear[^1].Y, 0.001f);
    }

    [Fact]
    public void A_paused_boss_stands_until_it_is_resumed_and_then_roams_again()
    {
        var mover = (BossMove)boss.Mover!;
        mover.Move();
        // The entry lasts 0.1 s, so ten frames see it through, and the second Move sets the boss
        // roaming.
        Step(10);
        mover.Move();
        Assert.True(mover.IsMoving());

        mover.PauseMove();
        Assert.False(mover.CanMove());
        mover.ResumeMove();
        Assert.False(mover.IsMoving());

        // Only Countdown is called here, without a frame being run: 61 calls use up the fixture's
        // moveAroundDelay of 1 s.
        for (var frame = 0; frame < 61; frame++)
            mover.Countdown();
        Assert.True(mover.CanMove());
    }

    [Fact]
    public void A_boss_that_gives_up_flies_off_and_wins_the_match_only_once_it_is_in_play()
    {
        var game = Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>();
        // The match is held in Lose at first, to show that the retreat goes ahead while the win
        // has to wait.
        game.SetState(GameState.Lose);
        boss.Object.Add<BossAutoDefeat>(retreat => (retreat.bossBase, retreat.liveDuration) = (boss, 0.5f));

        // One second is past the liveDuration of 0.5 s, so the boss has given up and its attacks
        // are off.
        Step(60);
        Assert.False(Driver.Enabled);
        Step(60 * 5);
        Assert.Equal((20f, GameState.Lose), (boss.Object.Position.Y, game.GameState));

        // The boss has already flown off, so the win follows within two frames of the match being
        // in play.
        game.SetState(GameState.Playing);
        Step(2);
        Assert.Equal(GameState.Win, game.GameState);
    }

    [Theory]
    [InlineData(ModePlay.Endless, "10 99", "PowerUpItemIngameController")] // below 100 less 10 a power level
    [InlineData(ModePlay.Endless, "60 50 90", "PowerUpItemIngameController")] // the ship roll, lost
    [InlineData(ModePlay.Endless, "60 51", "")]
    [InlineData(ModePlay.Campaign, "10 50 90", "PowerUpItemIngameController")] // the campaign always takes the ship roll
    [InlineData(ModePlay.Campaign, "10 51", "")]
    public void A_living_boss_rolls_for_a_pickup_a_second_after_it_appears(ModePlay mode, string draws, string pickup)
    {
        (PrefData.ModePlay, PrefData.DifficultMode) = (mode, DifficultMode.Medium);
        var match = Assets.Load<SceneObject>("Fixtures/Match").Copy();
        match.Require<Game>().SetState(GameState.Playing);
        Step();
        // The script goes in after the first frame, so that draws made while the match starts do
        // not use it up.
        Rng.Source = new ScriptedDraws(new(draws.Split(' ').Select(int.Parse)));

        Step(61);

        var drops = match.GetInChildren<DropItemManager>()!.Object.Children;
        // The names of all drops are joined, so an empty expectation means that nothing was
        // dropped, and a second pickup would fail the case.
        Assert.Equal(pickup, string.Join(' ', drops.Select(each => each.Get<ItemIngameController>()!.GetType().Name)));
    }

    [Theory]
    [InlineData(ModePlay.Campaign, false, 3)]
    [InlineData(ModePlay.Campaign, true, 0)] // that difficulty is won already
    [InlineData(ModePlay.Endless, false, 0)]
    public void A_campaign_boss_drops_its_chips_only_on_a_difficulty_not_yet_won(ModePlay mode, bool won, int chips)
    {
        (PrefData.ModePlay, PrefData.DifficultMode, PrefData.CurrentLevelCampain) = (mode, DifficultMode.Medium, 3);
        var match = Assets.Load<SceneObject>("Fixtures/Match").Copy();
        match.Require<Game>().SetState(GameState.Playing);
        Step();
        var level = GameResource.CurrentLevelCampaign!;
        // The level's data is changed in place, so the old values are kept and put back in the
        // finally block even when an assertion fails.
        var (chipDrop, hasWin) = (level.chipDropBoss, level.GetDifficult(DifficultMode.Medium).hasWin);
        (level.chipDropBoss, level.GetDifficult(DifficultMode.Medium).hasWin) = (new(7, 3), won);
        try
        {
            boss.Die();

            var dropped = match
                .GetInChildren<DropItemManager>()!
                .Object.Children.Select(each => each.Get<ItemChipIngame>());
            // Other kinds of drop give null here and are not counted, so the test speaks of chips
            // alone.
            Assert.Equal(chips, dropped.Count(chip => chip is not null));
        }
        finally
        {
            (level.chipDropBoss, level.GetDifficult(DifficultMode.Medium).hasWin) = (chipDrop, hasWin);
        }
    }

    /// <summary>Gives the whole numbers it was told, and then draws as usual.</summary>
    private sealed class ScriptedDraws(Queue<int> values) : RandomSource(0)
    {
        /// <summary>
        /// The bounds are ignored while the script lasts, and every whole-number draw takes the
        /// next value, so the script must follow the order in which the game draws.
        /// </summary>
        public override int Range(int from, int to) => values.TryDequeue(out var value) ? value : base.Range(from, to);
    }
}
