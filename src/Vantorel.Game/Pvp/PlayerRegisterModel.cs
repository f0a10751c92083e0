namespace Vantorel.Pvp;

/// <summary>What a player's card shows.</summary>
public struct PlayerRegisterModel(
    string id,
    string name,
    int power,
    string? avatar,
    int rankPoint,
    float winRate,
    int favoriteShip,
    int vipPoint
)
{
    public string id = id;
    public string n = name;
    public int p = power;
    public string? a = avatar;
    public int rp = rankPoint;

    /// <summary>A fraction, not a percentage.</summary>
    public float wr = winRate;
    public int fs = favoriteShip;
    public int vp = vipPoint;

    public readonly string ID => id;
    public readonly string Name => n;
    public readonly int Power => p;
    public readonly string? Ava => a;
    public readonly int RankPoint => rp;
    public readonly float WinRate => wr;
    public readonly int FavoriteShip => fs;
    public readonly int VipPoint => vp;
}
