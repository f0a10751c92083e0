namespace Vantorel.Data.Ships;

/// <summary>Divides combat power into the named bands of PvP.</summary>
public class CombatPowerData : Asset
{
    public CombatPowerRange[] combatpowerRanges = [];

    public CombatPowerRange[] CombatpowerRanges => combatpowerRanges;

    public CombatPowerRange? GetPvpRangeByCP(int cp) => Array.Find(combatpowerRanges, range => range.Holds(cp));

    /// <summary>Counted from 1; one past the last band when none holds the power.</summary>
    public int GetIndexPvpRangeByCP(int cp) => combatpowerRanges.TakeWhile(range => !range.Holds(cp)).Count() + 1;
}

public class CombatPowerRange
{
    public string nameRange = "";
    public int minRange;

    /// <summary>The first power that is no longer in the band.</summary>
    public int maxRange;
    public Sprite? imgIcon;
    public Color imgNameNormal;
    public Sprite? imgNameSelected;

    public string NameRange => "PvP/" + nameRange;
    public int MinRange => minRange;
    public int MaxRange => maxRange;
    public Sprite? ImgIcon => imgIcon;
    public Color ImgNameNormal => imgNameNormal;
    public Sprite? ImgNameSelected => imgNameSelected;

    public bool IsCurrentRange => this == GameResource.CombatPowerData.GetPvpRangeByCP(GameResource.CurrentPower);

    public bool Holds(int cp) => minRange <= cp && cp < maxRange;
}
