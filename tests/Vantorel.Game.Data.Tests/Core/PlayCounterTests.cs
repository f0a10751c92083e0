/*
 * Drives a PlayListener by dispatching LevelStarted events through Start, then reads the bonus
 * multiples, double attack offers and play counts it keeps. The listener is created in the
 * constructor, so it exists before the first event goes out. Drawing changes the listener's bag,
 * so the order of starts and draws is part of what is tested. The last test leaves the listener
 * alone and counts the ticks of the GameTicker template.
 */
using Vantorel.Core.Managers;
using Vantorel.Match;

namespace Vantorel.Tests.Core;

public class PlayCounterTests : GameTest
{
    private readonly PlayListener plays;

    public PlayCounterTests() => plays = new SceneObject("plays").Add<PlayListener>();

    [Fact]
    public void A_drawn_three_is_missing_from_the_bag_for_three_campaign_matches()
    {
        Start(ModePlay.Campaign, level: 1);
        // Ends only because the bag of level 1 holds a 3; the draw that stops the loop also takes
        // it out.
        while (plays.GetBonusMuliple() != 3) { }

        Assert.DoesNotContain(3, Draws(30));
        Start(ModePlay.Campaign, level: 2);
        // The endless match is the third start since the draw, yet the 3 stays away until the
        // third campaign start, at level 5.
        Start(ModePlay.Endless, level: 1);
        Start(ModePlay.Campaign, level: 4);
        Assert.DoesNotContain(3, Draws(30));
        Start(ModePlay.Campaign, level: 5);
        Assert.Contains(3, Draws(30));
        Assert.Equal(
            (4, 1, 0),
            (
                plays.GetGamePlayed(ModePlay.Campaign),
                plays.GetGamePlayed(ModePlay.Endless),
                plays.GetGamePlayed(ModePlay.BossBattle)
            )
        );
    }

    [Fact]
    public void A_three_left_in_the_bag_is_joined_by_another_every_three_campaign_matches()
    {
        Start(ModePlay.Campaign, level: 1);
        while (plays.GetBonusMuliple() != 3) { }

        // Campaign matches 4 and 7 each put a 3 back, and a drawn 3 leaves the bag.
        foreach (var level in new[] { 2, 4, 5, 7, 8, 10 })
            Start(ModePlay.Campaign, level);

        // Nothing is drawn between the starts, so the first 3 put back is still there when the
        // second joins it.
        Assert.Equal(2, Draws(30).Count(draw => draw == 3));
    }

    [Fact]
    public void Every_third_level_draws_one_tenfold_reward_in_ten()
    {
        Start(ModePlay.Campaign, level: 6);

        // Ten draws make one full round here: one 10 and nine 2s.
        var draws = Draws(10);

        Assert.Equal(1, draws.Count(draw => draw == 10));
        Assert.Equal(9, draws.Count(draw => draw == 2));
    }

    [Fact]
    public void Double_attack_is_offered_at_most_once_in_three_campaign_matches()
    {
        var offers = new List<bool>();
        for (var level = 1; level <= 4; level++)
        {
            Start(ModePlay.Campaign, level);
            offers.Add(plays.CheckCanAttackX2());
        }

        Assert.Equal([true, false, false, true], offers);
    }

    [Fact]
    public void The_game_ticks_each_minute_of_game_time_from_its_start()
    {
        var ticks = 0;
        EventDispatcher.Instance.AddListener(EventKey.OnGameTick, () => ticks++);
        Assets.Load<SceneObject>("Game/Managers/GameTicker").Copy();

        // Stops at 59.9, 60.1 and 120.1 seconds, clear of the exact minute, so rounding in the
        // frame times cannot change the count.
        World.Run(59.9f);
        Assert.Equal(0, ticks);
        World.Run(0.2f);
        Assert.Equal(1, ticks);
        World.Run(60);
        Assert.Equal(2, ticks);
    }

    private List<int> Draws(int count) => [.. Enumerable.Range(0, count).Select(_ => plays.GetBonusMuliple())];

    private static void Start(ModePlay mode, int level) =>
        EventDispatcher.Instance.Dispatch(new EventKey.LevelStarted(mode, DifficultMode.Medium, level));
}
