using Vantorel.Persistence.Records;

namespace Vantorel.Pvp;

/// <summary>What PvP knows about one player, local, remote or bot.</summary>
public class PlayerInformation
{
    public string n = "";
    public int rp;
    public int prp;
    public int cp;
    public string uid = "";
    public int ws;
    public int mc;
    public int mw;
    public int fs;
    public int vp;

    public string Name
    {
        get => n;
        set => n = value;
    }

    public int RankPoint
    {
        get => rp;
        set => rp = value;
    }

    public int PreviousRankPoint
    {
        get => prp;
        set => prp = value;
    }

    public int CombatPower
    {
        get => cp;
        set => cp = value;
    }

    public string IdAccount
    {
        get => uid;
        set => uid = value;
    }

    /// <summary>Wins in a row, or losses in a row below zero.</summary>
    public int WinSteak
    {
        get => ws;
        set => ws = value;
    }

    public int MatchCount
    {
        get => mc;
        set => mc = value;
    }

    public int MatchWin
    {
        get => mw;
        set => mw = value;
    }

    public int FavoriteShip
    {
        get => fs;
        set => fs = value;
    }

    public int VipPoint
    {
        get => vp;
        set => vp = value;
    }

    /// <summary>Copies all but the previous season's points.</summary>
    public void Set(UserPvpData pvpData)
    {
        (n, uid, rp, cp) = (pvpData.n, pvpData.uid, pvpData.rp, pvpData.cp);
        (ws, mc, mw, fs, vp) = (pvpData.ws, pvpData.mc, pvpData.mw, pvpData.fs, pvpData.vp);
    }

    public PlayerRegisterModel ToRegister() => new(uid, n, cp, null, rp, mc != 0 ? (float)mw / mc : 0, fs, vp);

    /// <summary>The first values of the player's synchronised table.</summary>
    public Dictionary<object, object?> ToDictionaryOnlineData() =>
        new()
        {
            ["n"] = n ?? "",
            ["uid"] = uid ?? "",
            ["rp"] = rp,
            ["prp"] = prp,
            ["cp"] = cp,
            ["fs"] = fs,
            ["mc"] = mc,
            ["mw"] = mw,
            ["ws"] = ws,
            ["vp"] = vp,
        };
}
