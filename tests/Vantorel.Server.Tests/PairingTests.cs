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
