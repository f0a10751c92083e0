using System.Globalization;
using Vantorel.Data;
using Vantorel.Missions.LiveEvents;
using Vantorel.Shop.Hive;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Shop;

public sealed class LuckyHiveTests : DataTest
{
    private static LuckyHiveEventData Hive => Assets.Load<LuckyHiveEventData>("Shop/Luck/LuckyHive");

    private static readonly DateTime day = new(2026, 3, 10, 15, 0, 0);

    [Fact]
    public void A_day_draws_each_candidate_once_before_any_repeats()
    {
        Hive.slot = 6;
        Hive.rewards = Hive.rewards[..4];
        Hive.Reset();
        var cells = Hive.GetRewardIndexs(false).ToArray();
        Assert.Equal(6, cells.Length);
        Assert.Equal([0, 1, 2, 3], cells[..4].Order());
        Assert.Equal(Hive.freeAdsPerDay, Hive.FreeAds);
    }

    [Fact]
    public void A_later_server_day_draws_once_and_moves_the_day_on()
    {
        Hive.LoadFromJson("""{"cr":[0,1,2,3,4,5,6,7],"t":"09/03/2026","a":0}""");
        Hive.BeginServerDay(day);
        Assert.Equal((day.Date, day.Date.AddDays(1), 3), (Hive.CurrentTime, Hive.ResetTime, Hive.FreeAds));

        Hive.WatchAdsCompleted();
        var drawn = Hive.GetRewardIndexs(false).ToArray();
        Hive.BeginServerDay(day.AddHours(2));
        Assert.Equal(drawn, Hive.GetRewardIndexs(false));
        Assert.Equal(2, Hive.FreeAds);
    }

    [Fact]
    public void The_adverts_of_a_day_not_yet_drawn_are_counted_without_drawing_it()
    {
        Hive.LoadFromJson("""{"cr":[0,1,2,3,4,5,6,7],"t":"09/03/2026","a":0}""");
        Hive.BeginServerDay(day);

        Assert.True(Hive.HasFreeAds);
        Assert.Equal("", Hive.SaveToJson());
    }

    [Fact]
    public void Without_word_of_the_hive_the_server_day_never_ends_and_nothing_is_drawn()
    {
        Hive.LoadFromJson("""{"cr":[0,1,2,3,4,5,6,7],"t":"09/03/2026","a":1}""");
        Hive.BeginServerDay(DateTime.MaxValue);
        Assert.Equal((DateTime.MaxValue, 1), (Hive.ResetTime, Hive.FreeAds));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], Hive.GetRewardIndexs(false));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"cr":[],"t":"09/03/2026","a":0}""")]
    public void A_record_without_cells_draws_a_fresh_day(string saved)
    {
        Hive.LoadFromJson(saved);
        Assert.Equal(Hive.slot, Hive.GetRewardIndexs(false).Count());
    }

    [Fact]
    public void A_skin_that_becomes_owned_redraws_the_day_without_it()
    {
        var fragment = Array.FindIndex(Hive.rewards, reward => reward.itemStack.Id == 202);
        Hive.LoadFromJson($$"""{"cr":[{{fragment}},0,1,2,3,4,5,6],"t":"09/03/2026","a":0}""");
        Assert.False(Hive.TryReset());

        GameResource.ShipData.GetShipById(502)!.GetSkinByIndex(2)!.SetUnlocked(true);

        Assert.True(Hive.TryReset());
        Assert.DoesNotContain(fragment, Hive.GetRewardIndexs(false));
        Assert.Equal(Hive.freeAdsPerDay, Hive.FreeAds);
    }

    [Theory]
    [InlineData(true, "10/03/2026", "", null)] // open: nothing to wait for
    [InlineData(false, "01/03/2026", ",\"next_start_time\":\"24/03/2026\"", "24/03/2026")] // between two runs
    [InlineData(true, "20/03/2026", "", "20/03/2026")] // a run told of before it begins
    [InlineData(false, "01/03/2026", "", null)] // switched off, or a server that does not say
    [InlineData(false, "01/03/2026", ",\"next_start_time\":\"bad\"", null)]
    public void A_closed_hive_names_the_day_it_opens_only_when_the_server_knows_it(
        bool active,
        string start,
        string next,
        string? opens
    )
    {
        var answer =
            $$"""{"event_id":9,"active":{{(active ? "true" : "false")}},"start_time":"{{start}}","finish_time":"30/03/2026","current_time":"10/03/2026 15:00:00"{{next}}}""";

        var day = LuckyHiveShower.OpensOn(EventState.Read(LenientJson.Parse(answer)));

        Assert.Equal(opens, day?.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture));
    }
}
