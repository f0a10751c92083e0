using Vantorel.Platform.Rooms;

namespace Vantorel.Pvp.Network;

/// <summary>Fresh tables of players, made anew for every report: nothing is kept per player.</summary>
public static class QelPhotonExtension
{
    public static P To<P>(this RoomPlayer player)
        where P : PvPPlayerProperties, new()
    {
        var table = new P();
        table.InitPlayerSync(player);
        return table;
    }
}
