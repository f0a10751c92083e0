namespace Vantorel.Pvp;

/// <summary>The kinds of duel room and the bets that each offers.</summary>
public sealed class PvPRoomData : Asset
{
    public PvPRoomModel[] rooms = [];
}

public sealed class PvPRoomModel
{
    public string nameRoom = "1 vs 1";
    public PvPRoomCostModel[] roomCostNormal = [];
}

/// <summary>One bet. Its item and amount name the room in which its players meet.</summary>
public sealed class PvPRoomCostModel
{
    public required ItemStack cost;
}
