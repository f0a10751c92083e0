using Vantorel.Data.Modes;
using Vantorel.Pvp;
using Vantorel.Pvp.Bots;

namespace Vantorel.Tests.Pvp;

public sealed class SimpleBotTests : GameTest
{
    private readonly List<string> heard = [];

    public SimpleBotTests()
    {
        new SceneObject("bots").Add<BotGenerator>();
        GameResource.ShipData.LoadFromJson("");
    }

    [Fact]
    public void A_wave_without_seconds_ends_a_second_after_it_starts_and_the_last_wave_ends_the_bot()
    {
        var bot = Listened(Rules(minWave: 9, waves: [(0, 0), (0, 0), (0, 0)]));

        bot.StartBot();
        World.Run(2.1f);
        Assert.Equal(["ship 501", "wave 1", "wave 2"], heard);
        World.Run(3);

        Assert.Equal(["ship 501", "wave 1", "wave 2", "wave 3", "finished"], heard);
        Assert.Equal((3, 3, 0), (bot.CurrentWave, bot.LifeTime, bot.WaveTimeElapsed));
    }

    [Fact]
    public void Three_deaths_end_the_bot_which_then_stands_still()
    {
        // Each wave plans a death within its time, and a death plans the next in the same wave or the one after.
        var bot = Listened(Rules(minWave: 1, waves: [.. Enumerable.Repeat((20, 20), 10)]));

        bot.StartBot();
        World.Run(150);
        var elapsed = bot.WaveTimeElapsed;
        World.Run(5);

        string[] ends =
        [
            .. heard.Where(news => news.StartsWith("life", StringComparison.Ordinal) || news == "finished"),
        ];
        Assert.Equal(["life 2", "life 1", "life 0", "finished"], ends);
        Assert.InRange(bot.CurrentWave, 1, 3);
        Assert.Equal((0, elapsed), (bot.LifeTime, bot.WaveTimeElapsed));
    }

    // Ten-second waves last 11 with the wait before them. A death slows the rest of its wave and the two after by 1.2;
    // a death while slowed compounds it to 1.56: a wave of 12 seconds then lasts 18.
    [Theory]
    [InlineData(0, 4, new[] { 11, 11, 11, 13, 13, 13, 11 })]
    [InlineData(3, 1, new[] { 11, 11, 11, 13, 19 })]
    [InlineData(1, 2, new[] { 11, 11, 13, 13, 19, 16 })] // the last slowed wave is still slowed
    public void A_death_slows_the_bot_for_three_waves_and_another_while_slowed_slows_it_more(
        int minWave,
        int wavesToDeath,
        int[] waveSeconds
    )
    {
        var rules = Rules(minWave, [.. Enumerable.Repeat((10, 10), 10)]);
        rules.deadPerWaveRange = new IntPair(wavesToDeath, wavesToDeath);
        var bot = Listened(rules);
        List<float> starts = [];
        bot.OnWaveChanged += _ => starts.Add(Time.Now);

        bot.StartBot();
        World.Run(waveSeconds.Sum() + 2);

        int[] lasted = [.. starts.Zip(starts.Skip(1), (start, next) => (int)MathF.Round(next - start))];
        Assert.Equal(waveSeconds, lasted.Take(waveSeconds.Length));
    }

    // Ten-second waves last 11 with the wait before them, so five have passed after 56 seconds; the bot starts in its
    // first ship and then changes once in every wave that the drawn number of waves reaches.
    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    public void The_bot_changes_ship_every_so_many_waves(int wavesToChange, int ships)
    {
        var rules = Rules(minWave: 100, waves: [.. Enumerable.Repeat((10, 10), 10)]);
        rules.swapShipPerWaveRange = new IntPair(wavesToChange, wavesToChange);
        var bot = Listened(rules);

        bot.StartBot();
        World.Run(56);

        Assert.Equal(ships, heard.Count(news => news.StartsWith("ship", StringComparison.Ordinal)));
        Assert.Equal(6, bot.CurrentWave);
    }

    // With a change every wave the next one falls in the same wave, from the second of the last: in a 10-second wave,
    // drawing the middle, at 0 .. 10 gives 5, then 5 .. 10 gives 8, 8 .. 10 gives 9 and 9 .. 10 gives 10. With a
    // change every other wave, each is drawn once, at the start of the wave that it falls in, over the whole wave.
    [Theory]
    [InlineData("middle", 0, "0:0 1:5 1:8 1:9 1:10 2:5 2:8 2:9 2:10")]
    [InlineData("middle", 1, "0:0 1:5 2:5")]
    [InlineData("high", 1, "0:0 1:10 2:10")]
    public void A_ship_change_falls_at_a_drawn_second_after_the_one_before(string draws, int everyWaves, string seconds)
    {
        var rules = Rules(minWave: 100, waves: [.. Enumerable.Repeat((10, 10), 3)]);
        rules.swapShipPerWaveRange = new IntPair(everyWaves, everyWaves);
        var bot = new SimpleBot(rules, BotGenerator.MaxLifeTime, GameResource.ShipData.GetAllShip(ignoreLocked: false));
        List<string> changes = [];
        List<int> ships = [];
        bot.OnShipChanged += (ship, _) =>
        {
            changes.Add($"{bot.CurrentWave}:{bot.WaveTimeElapsed}");
            ships.Add(ship);
        };
        Rng.Source = draws == "high" ? new EdgeDraws(high: true) : new MiddleDraws();

        bot.StartBot();
        World.Run(23);

        Assert.Equal(seconds, string.Join(' ', changes));
        Assert.Equal(501, ships[0]);
        Assert.Contains(ships, ship => ship != 501);
    }

    [Fact]
    public void A_bot_starts_in_the_first_ship_wherever_the_player_keeps_it()
    {
        Ship[] ships = [.. GameResource.ShipData.GetAllShip(ignoreLocked: false).Reverse()];
        Assert.NotEqual(501, ships[0].id);
        var bot = new SimpleBot(Rules(minWave: 9, waves: [(5, 5)]), BotGenerator.MaxLifeTime, ships);
        Rng.Source = new EdgeDraws(high: false);

        bot.StartBot();

        Assert.Equal(501, bot.CurrentShip);
    }

    // The lives left share the last wave: with three, the first death of a 39-second last wave falls by its 13th second.
    [Fact]
    public void In_the_last_wave_the_lives_left_share_its_time()
    {
        for (var seed = 0; seed < 10; seed++)
        {
            Restart(seed: seed);
            new SceneObject("bots").Add<BotGenerator>();
            GameResource.ShipData.LoadFromJson("");
            var bot = Listened(Rules(minWave: 1, waves: [(39, 39)]));
            var firstDeath = -1;
            bot.OnLifeTimeChanged += _ => firstDeath = firstDeath < 0 ? bot.WaveTimeElapsed : firstDeath;

            bot.StartBot();
            World.Run(16);

            Assert.InRange(firstDeath, 1, 13);
        }
    }

    // A lone 39-second wave is the last, so the three lives share it: the first death is drawn from 0 .. 13. Each death
    // stretches what is left of the wave (1.2, then 1.56 in all: 46, then 71 seconds) and plans the next one from
    // the second it fell, over what the lives left share: 13 + 13 .. 23, then 36 + 36 .. 71, which the wave never
    // reaches. Drawing low, the deaths come at the first seconds that reach 0, then 1 + 1, then 2 + 2.
    // Over three 20-second waves, drawing high: a death at 20 stretches wave 1 to 24 and plans the next at 20 + 24;
    // wave 2, slowed, lasts 24 and plans one at 24, which stretches it by 1.3 to 37; the last wave, still slowed, lasts
    // 31, all of it for the one life left.
    [Theory]
    [InlineData(1, 39, true, "1:13 1:36", 1, "1:71")]
    [InlineData(1, 39, false, "1:1 1:2 1:4", 0, "1:4")]
    [InlineData(3, 20, true, "1:20 2:24 3:31", 0, "3:31")]
    public void Each_death_is_drawn_from_the_second_it_is_planned_and_in_the_last_wave_the_lives_left_share_it(
        int waves,
        int seconds,
        bool drawHigh,
        string deaths,
        int livesLeft,
        string finishedAt
    )
    {
        var bot = Listened(Rules(minWave: 1, waves: [.. Enumerable.Repeat((seconds, seconds), waves)]));
        List<string> died = [];
        var finished = "";
        bot.OnLifeTimeChanged += _ => died.Add($"{bot.CurrentWave}:{bot.WaveTimeElapsed}");
        bot.OnBotFinished += _ => finished = $"{bot.CurrentWave}:{bot.WaveTimeElapsed}";
        Rng.Source = new EdgeDraws(drawHigh);

        bot.StartBot();
        World.Run(120);

        Assert.Equal((deaths, livesLeft, finishedAt), (string.Join(' ', died), bot.LifeTime, finished));
        Assert.Equal("finished", heard[^1]);
    }

    [Fact]
    public void A_countdown_counts_each_second_down_to_zero_and_then_ends_the_bot_and_a_new_one_replaces_it()
    {
        var bot = Listened(Rules(minWave: 9, waves: [(0, 0)]));
        List<int> counted = [];

        bot.StartCountdown(5, counted.Add);
        World.Run(1.5f);
        bot.StartCountdown(2, counted.Add);
        World.Run(1.5f);
        Assert.Equal([5, 4, 2, 1], counted);
        Assert.Empty(heard);
        World.Run(1);

        Assert.Equal([5, 4, 2, 1, 0], counted);
        Assert.Equal(["finished"], heard);
        World.Run(5);
        Assert.Equal(["finished"], heard);
    }

    // A wave's seconds are drawn from its rule, both ends included, and it lasts one more with the wait before it.
    [Theory]
    [InlineData(true, 13)]
    [InlineData(false, 11)]
    public void A_wave_lasts_a_drawn_number_of_its_rules_seconds(bool drawHigh, int lasts)
    {
        var bot = Listened(Rules(minWave: 100, waves: [.. Enumerable.Repeat((10, 12), 5)]));
        List<float> starts = [];
        bot.OnWaveChanged += _ => starts.Add(Time.Now);
        Rng.Source = new EdgeDraws(drawHigh);

        bot.StartBot();
        World.Run(3 * lasts + 2);

        Assert.Equal(
            [lasts, lasts, lasts],
            starts.Zip(starts.Skip(1), (start, next) => (int)MathF.Round(next - start))
        );
    }

    // Wave 2 begins at 12 seconds, after wave 1 and the two waits; by 14.5 it has run two of its seconds.
    [Fact]
    public void A_finished_bot_stands_still_and_keeps_what_it_reached()
    {
        var bot = Listened(Rules(minWave: 100, waves: [.. Enumerable.Repeat((10, 10), 5)]));
        bot.StartBot();
        World.Run(14.5f);

        bot.FinishBot();
        World.Run(30);

        Assert.Equal((2, 2), (bot.CurrentWave, bot.WaveTimeElapsed));
        Assert.Equal(["ship 501", "wave 1", "wave 2", "finished"], heard);
    }

    // Restarted halfway through wave 1 at 5.5 seconds, it begins wave 1 again at 6.5 and wave 2 eleven seconds later;
    // by 19 it has run one and a half of wave 2's seconds.
    [Fact]
    public void A_bot_started_again_begins_afresh_and_plays_only_its_new_run()
    {
        var bot = Listened(Rules(minWave: 100, waves: [.. Enumerable.Repeat((10, 10), 5)]));
        List<float> starts = [];
        bot.OnWaveChanged += _ => starts.Add(Time.Now);
        bot.StartBot();
        World.Run(5.5f);

        bot.StartBot();
        World.Run(13.5f);

        Assert.Equal(["ship 501", "wave 1", "ship 501", "wave 1", "wave 2"], heard);
        Assert.Equal(11, (int)MathF.Round(starts[2] - starts[1]));
        Assert.Equal((2, 1), (bot.CurrentWave, bot.WaveTimeElapsed));
    }

    [Fact]
    public void A_generated_bot_flies_only_the_ships_that_the_player_has_unlocked()
    {
        var all = GameResource.ShipData.GetAllShip(ignoreLocked: false).ToList();
        Assert.Contains(all, ship => !ship.IsUnlocked);
        var rules = Rules(minWave: 100, waves: [.. Enumerable.Repeat((10, 10), 5)]);
        rules.swapShipPerWaveRange = new IntPair(0, 0);
        BotGenerator.Instance!.data = new BotFactoryData
        {
            matchRules = [new() { streakRange = new IntPair(-10, 10), data = rules }],
        };
        var bot = BotGenerator.Generate(0)!;
        List<int> flown = [];
        bot.OnShipChanged += (ship, _) => flown.Add(ship);

        bot.StartBot();
        World.Run(40);

        Assert.True(flown.Count > 10);
        Assert.All(flown, id => Assert.True(all.Single(ship => ship.id == id).IsUnlocked));
    }

    [Fact]
    public void A_bot_without_the_first_ship_starts_in_one_of_the_others()
    {
        Ship[] others = [.. GameResource.ShipData.GetAllShip(ignoreLocked: false).Where(ship => ship.id != 501)];
        var bot = new SimpleBot(Rules(minWave: 9, waves: [(5, 5)]), BotGenerator.MaxLifeTime, others);
        var started = 0;
        bot.OnShipChanged += (ship, _) => started = ship;

        bot.StartBot();

        Assert.Contains(others, ship => ship.id == started);
        Assert.Equal(started, bot.CurrentShip);
    }

    [Fact]
    public void A_bot_is_made_only_by_a_generator_with_rules_and_starts_in_the_first_ship()
    {
        var generator = BotGenerator.Instance!;
        Assert.Null(BotGenerator.Generate(0));

        generator.data = new BotFactoryData();
        var bot = BotGenerator.Generate(0)!;
        bot.StartBot();

        Assert.Equal((501, 3, 3), (bot.CurrentShip, bot.LifeTime, bot.MaxLifeTime));
    }

    [Fact]
    public void The_bots_rules_are_the_first_that_hold_the_streak()
    {
        var data = new BotFactoryData
        {
            matchRules =
            [
                new()
                {
                    streakRange = new IntPair(-2, 2),
                    data = new() { minWave = 4 },
                },
                new()
                {
                    streakRange = new IntPair(0, 9),
                    data = new() { minWave = 7 },
                },
            ],
        };

        // both ends of a streak's span belong to it
        Assert.Equal(
            [0, 4, 4, 4, 7, 7, 0],
            new[] { -3, -2, 1, 2, 3, 9, 10 }.Select(streak => data.GetBotData(streak).minWave)
        );
        Assert.Equal(new IntPair(0, 0), data.GetBotData(10).GetWaveRule(1));
    }

    [Fact]
    public void A_wave_takes_its_own_rule_counted_from_one_and_none_outside_them()
    {
        var rules = Rules(minWave: 1, waves: [(5, 8), (9, 12)]);

        Assert.Equal(
            [new IntPair(0, 0), new IntPair(5, 8), new IntPair(9, 12), new IntPair(0, 0)],
            new[] { 0, 1, 2, 3 }.Select(rules.GetWaveRule)
        );
    }

    private static BotData Rules(int minWave, (int Low, int High)[] waves) =>
        new()
        {
            minWave = minWave,
            deadPerWaveRange = new IntPair(0, 0),
            swapShipPerWaveRange = new IntPair(100, 100),
            waveRules =
            [
                .. waves.Select(wave => new WaveRule { timeCompleteRange = new IntPair(wave.Low, wave.High) }),
            ],
        };

    /// <summary>Every whole-number draw gives the lowest or the highest number that it may.</summary>
    private sealed class EdgeDraws(bool high) : RandomSource(0)
    {
        public override int Range(int from, int to) => high && to > from ? to - 1 : from;
    }

    /// <summary>Every whole-number draw gives the middle of what it may, rounded up.</summary>
    private sealed class MiddleDraws() : RandomSource(0)
    {
        public override int Range(int from, int to) => from + (to - from) / 2;
    }

    private SimpleBot Listened(BotData rules)
    {
        var bot = new SimpleBot(rules, BotGenerator.MaxLifeTime, GameResource.ShipData.GetAllShip(ignoreLocked: true));
        bot.OnWaveChanged += wave => heard.Add($"wave {wave}");
        bot.OnLifeTimeChanged += life => heard.Add($"life {life}");
        bot.OnShipChanged += (ship, _) => heard.Add($"ship {ship}");
        bot.OnBotFinished += _ => heard.Add("finished");
        return bot;
    }
}
