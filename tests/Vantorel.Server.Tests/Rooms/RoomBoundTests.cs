using System.Text.Json;
using Microsoft.AspNetCore.SignalR.Client;
using Vantorel.Platform.Rooms;
using Vantorel.Protocol.Rooms;

namespace Vantorel.Server.Tests.Rooms;

/// <summary>A bet has as many rooms as its players need: only the server's ceiling of seats keeps anyone out.</summary>
public class BetRoomSpreadTests : RoomTest
{
    public BetRoomSpreadTests()
    {
        Settings["Rooms:BetRoomSeats"] = "2";
        Settings["Rooms:MaxSeats"] = "5";
    }

    private Seat Joined(string expected)
    {
        var seat = Connected();
        seat.Client.JoinOrCreateRoom("room", Bet);
        Assert.Contains(expected, seat.Frame());
        return seat;
    }

    [Fact]
    public void A_full_bet_room_opens_another_until_the_server_has_no_seat_left()
    {
        var seated = new[] { "joined 1", "joined 2", "joined 1", "joined 2", "joined 1" }.Select(Joined).ToList();
        CatchUp();
        Assert.Equal([2, 2, 2, 2, 1], seated.Select(seat => seat.Client.CurrentRoom!.PlayerCount));
        Assert.All(seated, seat => Assert.Equal(2, seat.Client.CurrentRoom!.MaxPlayers));

        var late = Connected();
        late.Client.JoinOrCreateRoom("room", Bet);
        Assert.Equal(["failed RoomFull"], late.Frame());
        Assert.Equal("The server is full.", late.Refusal);

        // A seat that is given up is taken again, in the room that has it.
        seated[1].Client.LeaveRoom();
        CatchUp();
        late.Client.JoinOrCreateRoom("room", Bet);
        Assert.Equal(["joined 2"], late.Frame());
        Assert.Equal(seated[0].Id, Assert.Single(late.Client.OtherPlayers).UserId);
    }

    /// <summary>
    /// One that comes back while its lost connection still holds a seat sits where that seat was, if the room is still
    /// there: else in the first room with a seat, or a new one.
    /// </summary>
    [Fact]
    public void One_who_comes_back_takes_the_seat_that_it_held()
    {
        var (ann, bob, cy) = (Joined("joined 1"), Joined("joined 2"), Joined("joined 1"));

        // Alone in its room, which ends as its lost self leaves it; the next one to come shares the new one.
        Rejoined(cy, "joined 1");
        var dee = Joined("joined 2");
        Assert.Equal(cy.Id, Assert.Single(dee.Client.OtherPlayers).UserId);

        // A seat is free in the first room, but the one that comes back keeps to its own.
        bob.Client.LeaveRoom();
        CatchUp();
        var deeAgain = Rejoined(dee, "joined 2");
        Assert.Equal(cy.Id, Assert.Single(deeAgain.Client.OtherPlayers).UserId);
        Assert.Empty(ann.Client.OtherPlayers);
    }

    private Seat Rejoined(Seat seat, string expected)
    {
        var again = Connected(seat.Key);
        again.Client.JoinOrCreateRoom("room", Bet);
        Assert.Contains(expected, again.Frame());
        CatchUp();
        return again;
    }

    [Fact]
    public async Task Players_are_paired_with_those_of_their_own_room()
    {
        var (ann, bob, cy) = (Joined("joined 1"), Joined("joined 2"), Joined("joined 1"));
        var (annAsks, bobAsks, cyAsks) = (Asker(ann), Asker(bob), Asker(cy));

        await cyAsks.RequestMatchAsync("bet");
        await annAsks.RequestMatchAsync("bet");
        Assert.Equal("", await annAsks.PartnerAsync());
        await bobAsks.RequestMatchAsync("bet");

        Assert.Equal(
            [bob.Id, ann.Id, ""],
            await Task.WhenAll(annAsks.PartnerAsync(), bobAsks.PartnerAsync(), cyAsks.PartnerAsync())
        );

        // The one in the other room still waits there for a partner of its own room.
        var dee = Asker(Joined("joined 2"));
        await dee.RequestMatchAsync("bet");
        Assert.Equal([cy.Id, dee.Id], await Task.WhenAll(dee.PartnerAsync(), cyAsks.PartnerAsync()));
    }

    [Fact]
    public async Task A_player_who_has_left_the_bet_room_is_no_partner_for_those_who_come_after()
    {
        var (ann, dee) = (Joined("joined 1"), Asker(Joined("joined 2")));
        await Asker(ann).RequestMatchAsync("bet");
        ann.Client.LeaveRoom();
        CatchUp();

        // One who waits out of any room, for another bet, is no partner either, and keeps waiting.
        var (zed, yan) = (NewPlayer(), NewPlayer());
        await zed.RequestMatchAsync("other");

        // The room stays, with the seat that was given up taken again.
        var cy = Asker(Joined("joined 2"));
        await cy.RequestMatchAsync("bet");
        Assert.Equal("", await cy.PartnerAsync());
        await yan.RequestMatchAsync("other");
        Assert.Equal(zed.Id, await yan.PartnerAsync());
        await dee.RequestMatchAsync("bet");
        Assert.Equal([cy.Id, dee.Id], await Task.WhenAll(dee.PartnerAsync(), cy.PartnerAsync()));
    }

    [Fact]
    public async Task Passing_by_one_who_has_gone_to_a_room_breaks_no_pair_that_is_made()
    {
        var (ann, bob, newcomer) = (NewPlayer(), NewPlayer(), NewPlayer());
        await ann.RequestMatchAsync("bet");
        await bob.RequestMatchAsync("bet");
        // One who asked out of any room, and has since sat down in one, is no partner for those still outside.
        var gone = Connected();
        await Asker(gone).RequestMatchAsync("bet");
        gone.Client.JoinOrCreateRoom("room", Bet);
        gone.Frame();

        await newcomer.RequestMatchAsync("bet");

        Assert.Equal(
            [bob.Id, ann.Id, ""],
            await Task.WhenAll(ann.PartnerAsync(), bob.PartnerAsync(), newcomer.PartnerAsync())
        );
    }

    private Player Asker(Seat seat) => new(Server.Address, seat.Key);
}

/// <summary>What one address and one account may hold of the room service.</summary>
public class RoomBoundTests : RoomTest
{
    public RoomBoundTests()
    {
        Settings["Rooms:SeatsPerAddress"] = "3";
        Settings["Rooms:ConnectionsPerAccount"] = "2";
    }

    [Fact]
    public void An_address_holds_so_many_seats_at_once()
    {
        var seated = Enumerable.Range(0, 3).Select(_ => Seated(Bet)).ToList();
        Assert.All(seated, seat => Assert.Equal(3, seat.Client.CurrentRoom!.PlayerCount));

        var fourth = Connected();
        fourth.Client.JoinOrCreateRoom("room", Bet);
        Assert.Equal(["failed Refused"], fourth.Frame());
        fourth.Client.JoinOrCreateRoom("another", Plain);
        Assert.Equal(["not created Refused", "failed Refused"], fourth.Frame());

        Assert.Equal("Too many players from one address.", fourth.Refusal);

        seated[0].Client.LeaveRoom();
        CatchUp();
        fourth.Client.JoinOrCreateRoom("room", Bet);
        Assert.Equal(["joined 3"], fourth.Frame());
        var fifth = Connected();
        fifth.Client.JoinOrCreateRoom("room", Bet);
        Assert.Equal(["failed Refused"], fifth.Frame());

        // Once all have left, the address holds as many again.
        foreach (var seat in seated.Skip(1).Append(fourth))
            seat.Client.LeaveRoom();
        CatchUp();
        var again = Enumerable.Range(0, 3).Select(_ => Seated(Bet)).ToList();
        Assert.All(again, seat => Assert.Equal(3, seat.Client.CurrentRoom!.PlayerCount));
    }

    [Fact]
    public async Task Behind_a_trusted_proxy_each_player_counts_by_the_address_that_it_forwards()
    {
        Settings["Limits:TrustedProxies:0"] = "127.0.0.1";
        await RestartAsync();
        var household = new List<HubConnection>();
        foreach (var forwarded in new[] { "198.51.100.1", "198.51.100.2", "198.51.100.3", "198.51.100.4" })
            household.Add(await ForwardedSeatAsync(forwarded));

        // Four players from four addresses, and the proxy's own game, all seated: none was counted as the proxy.
        var own = Seated(Bet);
        Assert.Equal(5, own.Client.CurrentRoom!.PlayerCount);

        // The addresses are still counted: a fourth seat from one of them is refused.
        for (var more = 0; more < 2; more++)
            household.Add(await ForwardedSeatAsync("198.51.100.1"));
        await using var fourth = await ForwardedSeatAsync("198.51.100.1");
        CatchUp();
        Assert.Equal(7, own.Client.CurrentRoom!.PlayerCount);
        foreach (var seat in household)
            await seat.DisposeAsync();
    }

    /// <summary>A game behind the proxy, seated in the bet room once the server has answered.</summary>
    private async Task<HubConnection> ForwardedSeatAsync(string forwardedFor)
    {
        var connection = new HubConnectionBuilder()
            .WithUrl(
                new Uri(Server.Address, ApiPaths.RoomHub),
                http =>
                {
                    http.Headers["Authorization"] = $"Bearer {AccountKey.Create()}";
                    http.Headers["X-Forwarded-For"] = forwardedFor;
                }
            )
            .Build();
        await connection.StartAsync();
        await connection.InvokeAsync(
            RoomWire.Request,
            JsonElement.Parse(
                """{"$type":"joinRoom","name":"room","maxPlayers":0,"roomProperties":{"RoomType":1},"nickName":"","properties":{}}"""
            )
        );
        return connection;
    }

    [Fact]
    public void An_account_holds_so_many_connections_and_a_new_one_past_them_ends_the_oldest()
    {
        var key = AccountKey.Create();
        var (first, second) = (Connected(key), Connected(key));
        CatchUp();
        Assert.All([first, second], seat => Assert.True(seat.Client.IsConnectedAndReady));

        var third = Connected(key);
        Assert.Equal(["disconnected ConnectionLost"], first.Frame());
        Assert.All([second, third], seat => Assert.True(seat.Client.IsConnectedAndReady));
    }

    [Fact]
    public async Task A_connection_that_has_closed_no_longer_counts_against_its_account()
    {
        var key = AccountKey.Create();
        var watcher = Seated(Plain);
        var (first, second) = (Connected(key), Connected(key));
        second.Client.JoinOrCreateRoom("room", Plain);
        second.Frame();
        watcher.Frame();
        second.Client.Dispose();
        // The server has forgotten the connection by the time the room hears that its member left.
        var left = false;
        await UntilAsync(() => left = left || watcher.Frame().Contains("left 2"));

        var third = Connected(key);
        CatchUp();
        Assert.Empty(first.Frame());
        Assert.All([first, third], seat => Assert.True(seat.Client.IsConnectedAndReady));

        // The first still counts: one more ends it.
        var fourth = Connected(key);
        Assert.Equal(["disconnected ConnectionLost"], first.Frame());
        Assert.All([third, fourth], seat => Assert.True(seat.Client.IsConnectedAndReady));
    }
}

/// <summary>How often an account, and an address, may join a room.</summary>
public class RoomJoinBoundTests : RoomTest
{
    public RoomJoinBoundTests()
    {
        Settings["Rooms:JoinsPerMinute"] = "3";
        Settings["Rooms:AddressJoinsPerMinute"] = "5";
    }

    private static string[] JoinAndLeave(Seat seat)
    {
        seat.Client.JoinOrCreateRoom("room", Bet);
        var heard = seat.Frame();
        seat.Client.LeaveRoom();
        return [.. heard, .. seat.Frame()];
    }

    [Fact]
    public void An_account_joins_so_often_a_minute()
    {
        var ann = Connected();
        for (var join = 0; join < 3; join++)
            Assert.Equal(["created", "joined 1", "left room", "master"], JoinAndLeave(ann));
        Assert.Equal(["not created Refused", "failed Refused"], JoinAndLeave(ann));
        Assert.Equal("Too many joins: wait a little.", ann.Refusal);

        // One join comes back every twenty seconds.
        Calendar.Advance(TimeSpan.FromSeconds(19));
        Assert.Equal(["not created Refused", "failed Refused"], JoinAndLeave(ann));
        Calendar.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(["created", "joined 1", "left room", "master"], JoinAndLeave(ann));
    }

    [Fact]
    public void The_accounts_of_an_address_join_so_often_a_minute_between_them()
    {
        var (ann, bob) = (Connected(), Connected());
        foreach (var seat in new[] { ann, ann, ann, bob, bob })
            Assert.Equal(["created", "joined 1", "left room", "master"], JoinAndLeave(seat));

        Assert.Equal(["not created Refused", "failed Refused"], JoinAndLeave(bob));
    }
}
