using Vantorel.Platform.Rooms;

namespace Vantorel.Pvp.Network;

/// <summary>Fresh tables of players, made anew for every report: nothing is kept per player.</summary>
public static class QelRoomServiceExtension
{
    public static P To<P>(this RoomPlayer player)
        where P : PvPPlayerProperties, new()
    {
        var table = new P();
        table.InitPlayerSync(player);
        return table;
    }

    /// <summary>The table itself if it is one of <typeparamref name="P"/>; otherwise a new one with its entries.</summary>
    public static P? To<P>(this IReadOnlyDictionary<object, object?>? properties)
        where P : PvPPlayerProperties, new()
    {
        if (properties is null or P)
            return properties as P;

        var table = new P();
        table.Init(properties, false);
        return table;
    }
}
