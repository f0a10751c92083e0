using Vantorel.Pvp;

namespace Vantorel.Tests.Pvp;

public sealed class PvPPlayerTests : GameTest
{
    [Fact]
    public void A_missing_value_or_one_of_another_type_reads_as_the_default()
    {
        var peer = new PvPPlayer();
        foreach (
            var (key, value) in new (string, object?)[]
            {
                ("life", "three"),
                ("wave", 2.5f),
                ("StatusKey", 6),
                ("btrnk", 12),
                ("gr", (byte)1),
                ("uid", null),
            }
        )
            peer[key] = value;

        Assert.Equal(
            (3, 0, PvPStatus.None, "", 0, "", 0),
            (peer.Life, peer.Wave, peer.Status, peer.BattleRoomName, peer.GameResult, peer.UserId, peer.Ship)
        );
        Assert.Equal("three", peer["life"]);
        Assert.Equal(0, peer["ship"]);
        Assert.True(peer.waitToSync);
    }

    [Fact]
    public void Values_written_by_the_game_read_back_with_their_types()
    {
        var player = new PvPPlayer { Status = PvPStatus.InBattle, Wave = 4 };
        player.PreJoinMatchRoom("a_b");

        Assert.Equal((byte)3, player["StatusKey"]);
        Assert.Equal((PvPStatus.PreJoinMatchRoom, 4, "a_b"), (player.Status, player.Wave, player.BattleRoomName));
        Assert.False(player.waitToSync);
    }

    [Theory]
    [InlineData(3, 10, 3, 3, 20, 3, -1)] // a later wave comes first
    [InlineData(4, 10, 3, 3, 20, 3, 1)]
    [InlineData(4, 20, 1, 4, 10, 3, 1)] // then the seconds in it
    [InlineData(4, 20, 3, 4, 20, 2, 1)] // then lives
    [InlineData(4, 20, 3, 4, 20, 3, -1)] // and a tie is never ahead
    public void Players_compare_by_wave_then_time_then_lives(
        int wave,
        int time,
        int life,
        int otherWave,
        int otherTime,
        int otherLife,
        int result
    )
    {
        var x = new PvPPlayer
        {
            Wave = wave,
            Time = time,
            Life = life,
        };
        var y = new PvPPlayer
        {
            Wave = otherWave,
            Time = otherTime,
            Life = otherLife,
        };

        Assert.Equal(result, PvPPlayer.Compare(x, y));
    }

    [Fact]
    public void Only_one_shared_name_pairs_and_a_result_is_published_once()
    {
        var (a, b) = (new PvPPlayer(), new PvPPlayer());
        Assert.False(a.IsBattleWith(b));
        a.BattleRoomName = b.BattleRoomName = "x_y";
        Assert.True(a.IsBattleWith(b));

        Assert.True(a.Win());
        Assert.False(a.Win());
        Assert.True(a.Lose());
    }

    [Fact]
    public void A_card_shows_the_win_rate_only_with_matches_played()
    {
        var fresh = new PvPPlayer(new PlayerInformation { uid = "u1", cp = 70000 });
        var seasoned = new PvPPlayer(
            new PlayerInformation
            {
                uid = "u2",
                mc = 8,
                mw = 6,
                fs = 503,
            }
        );

        Assert.Equal((0f, 70000), (fresh.ToRegister().WinRate, fresh.ToRegister().Power));
        Assert.Equal(
            (0.75f, 503, "u2"),
            (seasoned.ToRegister().WinRate, seasoned.ToRegister().FavoriteShip, seasoned.ToRegister().ID)
        );
    }
}
