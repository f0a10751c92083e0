using Microsoft.AspNetCore.SignalR;
using Vantorel.Platform.Push;

namespace Vantorel.Server.Tests;

public class PairingTests : ServerTest
{
    private const int Withdraw = 2;

    [Fact]
    public async Task Two_who_wait_for_the_same_bet_are_paired_and_stay_so_when_they_withdraw()
    {
        var (ann, bob, cy) = (NewPlayer(), NewPlayer(), NewPlayer());
        await ann.RequestMatchAsync("11000");
        await ann.RequestMatchAsync("11000");
        await cy.RequestMatchAsync("110000");
        Assert.Equal(["", ""], await PartnersAsync(ann, cy));

        await bob.RequestMatchAsync("11000");
        await ann.RequestMatchAsync("11000", Withdraw);
        await cy.RequestMatchAsync("11000");

        Assert.Equal([bob.Id, ann.Id, "", bob.Id], await PartnersAsync(ann, bob, cy, ann));
    }

    [Fact]
    public async Task Asking_again_dissolves_the_pair_and_does_not_offer_the_same_absent_partner()
    {
        var (gone, ann, bob) = (NewPlayer(), NewPlayer(), NewPlayer());
        await gone.RequestMatchAsync("bet");
        await ann.RequestMatchAsync("bet");

        await ann.RequestMatchAsync("bet");
        Assert.Equal(["", ""], await PartnersAsync(gone, ann));

        await bob.RequestMatchAsync("bet");
        Assert.Equal(["", bob.Id], await PartnersAsync(gone, ann));
    }

    [Theory]
    [InlineData(29, false, true)]
    [InlineData(30, false, false)]
    [InlineData(1, true, false)]
    public async Task A_player_waits_for_thirty_seconds_or_until_withdrawing(int seconds, bool withdraws, bool paired)
    {
        var (early, late) = (NewPlayer(), NewPlayer());
        await early.RequestMatchAsync("bet");
        if (withdraws)
            await early.RequestMatchAsync("bet", Withdraw);

        Calendar.Advance(TimeSpan.FromSeconds(seconds));
        await late.RequestMatchAsync("bet");

        Assert.Equal(paired ? early.Id : "", await late.PartnerAsync());
        Calendar.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal("", await late.PartnerAsync());
    }

    [Fact]
    public async Task A_crowd_that_asks_at_once_falls_into_pairs()
    {
        var crowd = Enumerable.Range(0, 40).Select(_ => NewPlayer()).ToArray();

        await Task.WhenAll(crowd.Select(player => player.RequestMatchAsync("bet")));

        var partners = crowd.Select(player => player.Id).Zip(await PartnersAsync(crowd)).ToDictionary();
        Assert.All(partners, pair => Assert.Equal(pair.Key, partners[pair.Value]));
    }

    [Fact]
    public async Task One_address_keeps_so_many_players_waiting_and_the_rest_are_paired_with_real_ones()
    {
        (Settings["Limits:WaitingPerAddress"], Settings["Limits:TrustedProxies:0"]) = ("2", "127.0.0.1");
        await RestartAsync();
        Player From(string address) => new(Server.Address, AccountKey.Create()) { From = address };
        var idle = Enumerable.Range(1, 3).Select(number => From($"2001:db8:7:7::{number}")).ToArray();

        await idle[0].RequestMatchAsync("1000");
        await idle[1].RequestMatchAsync("2000");
        // A third idle account of the same /64 waits for nothing; asking again is no new entry.
        using (var third = await idle[2].SendAsync(HttpMethod.Post, ApiPaths.PlayerRequest, Request(idle[2], "3000")))
        {
            Assert.Equal(429, (int)third.StatusCode);
            Assert.Contains("waiting", await third.Content.ReadAsStringAsync());
        }
        await idle[1].RequestMatchAsync("2000");

        var players = Enumerable.Range(1, 3).Select(number => From($"198.51.100.{number}")).ToArray();
        await players[0].RequestMatchAsync("1000");
        await players[1].RequestMatchAsync("3000");
        await players[2].RequestMatchAsync("3000");
        Assert.Equal([idle[0].Id, players[2].Id, players[1].Id], await PartnersAsync(players));

        // A pair made frees its place: the address may have another waiting.
        await idle[2].RequestMatchAsync("3000");
        await players[0].RequestMatchAsync("3000");
        Assert.Equal(idle[2].Id, await players[0].PartnerAsync());
    }

    private static FormUrlEncodedContent Request(Player player, string bet) =>
        new([new("uid", player.Id), new("status", "1"), new("bet", bet)]);

    [Fact]
    public async Task Both_are_pushed_their_partner_also_after_the_server_was_away()
    {
        Player[] pair = [NewPlayer(), NewPlayer()];
        List<string> tokens = [];
        List<(string, string)> messages = [];
        using PushClient first = Listen(pair[0]),
            second = Listen(pair[1]);
        PushClient Listen(Player player)
        {
            var push = new PushClient(Server.Address, player.Key);
            push.TokenReceived += tokens.Add;
            push.MessageReceived += data => messages.Add((player.Id, data["uid"]));
            push.Start();
            return push;
        }
        var frame = (Action)first.Pump + second.Pump;

        await first.Subscribe("news");
        await Assert.ThrowsAsync<HubException>(() => first.Subscribe(""));
        await UntilAsync(() => tokens.Count == 2, frame);
        await RestartAsync();
        await UntilAsync(() => tokens.Count == 4, frame);

        await pair[0].RequestMatchAsync("bet");
        await pair[1].RequestMatchAsync("bet");
        await UntilAsync(() => messages.Count == 2, frame);

        Assert.Equal([(pair[0].Id, pair[1].Id), (pair[1].Id, pair[0].Id)], messages.ToHashSet());
    }

    private static Task<string[]> PartnersAsync(params Player[] players) =>
        Task.WhenAll(players.Select(player => player.PartnerAsync()));
}
