using System.Globalization;
using Vantorel.Pvp;

namespace Vantorel.Tests.Pvp;

/// <summary>Each rank in the shipped ladder is worth one point more than the one below; leagues add 4 at first.</summary>
public sealed class RankPointTests : GameTest
{
    private const string Rival = "rival";

    private static PvPCenter Center => PvPCenter.Instance;

    // the results of earlier matches, newest first, against the rival (r) or another (o)
    [Theory]
    [InlineData("", 0, 0, 24, -19)]
    [InlineData("Lo", 0, 0, 24, -19)] // one loss earns no bonus yet
    [InlineData("LoLoLo", 0, 0, 27, -19)]
    [InlineData("WoWoWoWoWoWo", 0, 0, 24, -26)] // six wins in a row make a loss cost 7 more
    [InlineData("Lr", 0, 0, 19, -23)] // a repeated rival takes a fifth of the gain, and deepens a loss
    [InlineData("WrWr", 1680, 0, 8, -44)] // halves round to even: a win of base 10 loses 2.5, so 2
    [InlineData("WrWr", 1200, 0, 10, -39)] // and one of base 14 loses 3.5, so 4
    [InlineData("LrLr", 0, 1080, 26, -12)] // a loss of base 10 costs 2 more
    [InlineData("WrWrWrWrWrWr", 0, 0, 10, -42)] // six or more take 0.6
    [InlineData("", 120, 0, 23, -20)] // a rank higher than the rival's
    [InlineData("LoLo", 0, 0, 26, -19)] // two losses in a row earn 2
    [InlineData("LoLoLoLoLoLoLo", 0, 0, 31, -19)] // seven count as six
    [InlineData("WoWoWoWoWo", 0, 0, 24, -24)] // five wins make a loss cost 5 more
    [InlineData("WoWoWoWoWoWoWo", 0, 0, 24, -26)] // seven count as six
    [InlineData("WrWrWr", 0, 0, 17, -29)] // three meetings take 0.3: 7.2 of 24, 6.6 of 22
    [InlineData("LrLrLrLr", 0, 0, 18, -26)] // four take 0.35: 9.8 of 28, 6.65 of 19
    [InlineData("WrWrWrWrWr", 0, 0, 14, -34)] // five take 0.4: 9.6 of 24 and of 24
    [InlineData("LrLrLrLrLrLrLr", 0, 0, 12, -30)] // seven take 0.6: 18.6 of 31, 11.4 of 19
    public void Points_follow_rank_streak_and_repeats(string history, int ownPoints, int rivalPoints, int win, int loss)
    {
        foreach (var (result, against) in Chunks(history).Reverse())
            PrefSaver.AddRecord(
                new PvPMatchInfo("1 vs 1", result == 'W', 0, new ItemStack(1, 500), against, 60, Clock.Today)
            );
        var player = new PvPPlayer { ["rp"] = ownPoints };
        var rival = new PvPPlayer { ["rp"] = rivalPoints, ["uid"] = Rival };

        Assert.Equal((win, loss), (Center.CalculatePointWin(player, rival), Center.CalculatePointLose(player, rival)));
    }

    [Fact]
    public void A_finished_match_moves_points_counters_and_streak_and_spends_a_doubling()
    {
        PrefSaver.instance.DuplicationBetPvP = 1;
        Center.CurrentBet = new ItemStack(1, 500);
        var (player, rival) = (new PvPPlayer(), new PvPPlayer { ["uid"] = Rival });

        var won = Center.FinishPvPMatch(true, player, rival, 95);
        Assert.Equal((24, 1500, 0), (won.p, won.rw.amount, PrefSaver.instance.DuplicationBetPvP));
        Assert.Equal((24, 1, 1, 1), (Center.Infor.rp, Center.Infor.mc, Center.Infor.mw, Center.Infor.ws));

        var lost = Center.FinishPvPMatch(false, player, rival, 40);
        Assert.Equal((-23, 1000), (lost.p, lost.rw.amount));
        Assert.Equal((1, 2, 1, -1), (Center.Infor.rp, Center.Infor.mc, Center.Infor.mw, Center.Infor.ws));
        Assert.Equal([-23, 24], PrefSaver.UserProfileData.GetMatches().Select(match => match.p));
        Assert.Equal(500, PrefSaver.UserProfileData.GetMatches().First().rw.amount);

        // A loss takes no points below zero, and the match tells what it really took: the last point, then none.
        var floored = Center.FinishPvPMatch(false, player, rival, 40);
        var atZero = Center.FinishPvPMatch(false, player, rival, 40);
        Assert.Equal((0, -1, 0), (PrefSaver.UserPvpData.rp, floored.p, atZero.p));
        Assert.Equal([0, -1, -23, 24], PrefSaver.UserProfileData.GetMatches().Select(match => match.p));

        // A doubling is spent only by a win, and a win after a run of losses starts a run of wins of its own.
        PrefSaver.instance.DuplicationBetPvP = 1;
        var doubledLoss = Center.FinishPvPMatch(false, player, rival, 40);
        Assert.Equal((1500, 1), (doubledLoss.rw.amount, PrefSaver.instance.DuplicationBetPvP));
        Center.FinishPvPMatch(true, player, rival, 40);
        var plain = Center.FinishPvPMatch(true, player, rival, 40);
        Assert.Equal((1000, 0), (plain.rw.amount, PrefSaver.instance.DuplicationBetPvP));
        Assert.Equal((7, 3, 2), (Center.Infor.mc, Center.Infor.mw, Center.Infor.ws));
    }

    [Fact]
    public void Only_a_win_that_crosses_into_another_rank_is_announced()
    {
        var changes = 0;
        EventDispatcher.Instance.AddListener(EventKey.OnPvpRankChanged, () => changes++);

        Center.WinUpdatePvP(119);
        Center.WinUpdatePvP(1);
        Center.LoseUpdatePvP(-5);
        Center.WinUpdatePvP(3);

        Assert.Equal(1, changes);
        Assert.Equal(118, Center.Infor.rp);
    }

    [Fact]
    public void A_match_date_is_kept_day_first_with_slashes_whatever_the_culture()
    {
        var own = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var match = new PvPMatchInfo(
                "1 vs 1",
                true,
                20,
                new ItemStack(1, 500),
                Rival,
                60,
                new DateTime(2026, 3, 7)
            );

            Assert.Equal("07/03/2026", match.t);
            Assert.Equal(new DateTime(2026, 3, 7), match.Time);
            Assert.Equal(DateTime.MinValue, (match with { t = "2026/03/07" }).Time);
        }
        finally
        {
            CultureInfo.CurrentCulture = own;
        }
    }

    [Theory]
    [InlineData(99_999, 0, 1, false)] // an item that the inventory has never held counts as none
    [InlineData(99_999, 0, 0, true)]
    [InlineData(2, 500, 500, true)]
    [InlineData(2, 499, 500, false)]
    public void A_bet_can_be_paid_only_with_as_much_of_its_item(int betItem, int held, int bet, bool enough)
    {
        var inventory = GameResource.PlayerInventory;
        inventory.Remove(inventory.GetItem(betItem));
        if (held > 0)
            inventory.Add(new ItemStack(betItem, held));
        Center.CurrentBet = new ItemStack(betItem, bet);

        Assert.Equal(enough, Center.IsEnoughBet);
    }

    // A start costs the energy of the player's power band: all of it may be spent, and the bet is then looked at too.
    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(5, 0, true, true)]
    [InlineData(-1, 0, false, false)]
    [InlineData(0, -1, true, false)]
    [InlineData(-1, -1, false, false)]
    public void A_duel_starts_only_with_the_energy_of_a_start_and_the_bet(
        int energyOver,
        int betOver,
        bool energy,
        bool start
    )
    {
        var inventory = GameResource.PlayerInventory;
        var cost = GameResource.PvpLevelData.GetSpendStart(CombatPowerCalculator.TotalCombatPower());
        Assert.Equal(ItemIds.Energy, cost.id);
        Assert.True(cost.amount > 1);
        inventory.Remove(inventory.GetItem(ItemIds.Energy));
        inventory.Add(new ItemStack(ItemIds.Energy, cost.amount + energyOver));
        inventory.Remove(inventory.GetItem(2));
        inventory.Add(new ItemStack(2, 500 + betOver));
        Center.CurrentBet = new ItemStack(2, 500);

        Assert.Equal((energy, start), (PvPCenter.IsEnoughEnergy, Center.CanBet));
    }

    private static IEnumerable<(char Result, string Against)> Chunks(string history)
    {
        for (var at = 0; at + 1 < history.Length; at += 2)
            yield return (history[at], history[at + 1] == 'r' ? Rival : "other");
    }
}
