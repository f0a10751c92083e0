using Vantorel.Platform.Rooms;
using Vantorel.Pvp;
using Vantorel.Pvp.Network;

namespace Vantorel.Tests.Pvp;

public sealed class PropertyTableTests : GameTest
{
    [Fact]
    public void Reading_a_missing_key_stores_its_default_and_any_write_makes_a_push_pending()
    {
        var table = new Counting();
        Assert.Equal(3, table.Get("life", 3));
        Assert.True(table.waitToSync);
        table.SyncProperties(false);
        Assert.Equal(1, table.Pushes);

        table.SyncProperties(false);
        Assert.Equal(1, table.Pushes);
        table.Set("life", 3);
        table.SyncProperties(false);
        Assert.Equal(2, table.Pushes);

        Assert.False(table.Set("wave", 1, addIfNotExist: false));
        Assert.Null(table.Get("wave", 1, addIfNotExist: false));
        Assert.False(table.ContainsKey("wave"));
    }

    [Fact]
    public void Filling_at_once_pushes_once_for_each_entry()
    {
        var table = new Counting();

        table.Init(
            new PropertyTable
            {
                ["a"] = 1,
                ["b"] = 2,
                ["c"] = "x",
                ["d"] = 4f,
                ["e"] = (byte)5,
            },
            syncRightAway: true
        );

        Assert.Equal((5, false), (table.Pushes, table.waitToSync));
    }

    [Fact]
    public void An_unbound_table_has_no_player_and_pushes_nothing()
    {
        var table = new PvPPlayerProperties(new PropertyTable { ["uid"] = "x" });

        Assert.True(table.ContainsKey(PvPPlayerProperties.PlayerKey));
        Assert.Null(table.Player);
        Assert.Equal((-1, "", ""), (table.ActorNumber, table.NickName, table.UserId));
        Assert.True(new PvPPlayerProperties().Is(new PvPPlayerProperties()));
        table.SyncProperties(true);
        Assert.False(table.waitToSync);
    }

    [Fact]
    public void Room_properties_keep_only_pairs_whose_key_is_a_text()
    {
        var table = PvPManager.ToHashtable(("RoomType", 1), ("", 2), (null, 3));

        Assert.Equal(new PropertyTable { ["RoomType"] = 1 }, table);
        Assert.Null(PvPManager.ToHashtable());
        // A dictionary passes only when it already is a table that the service carries.
        Assert.Same(table, PvPManager.ToHashtable((IDictionary<object, object?>)table!));
        Assert.Null(PvPManager.ToHashtable(new Dictionary<object, object?> { ["RoomType"] = 1 }));
    }

    private sealed class Counting : PvPProperties
    {
        public int Pushes { get; private set; }

        public override void DoSyncProperties() => Pushes++;
    }
}
