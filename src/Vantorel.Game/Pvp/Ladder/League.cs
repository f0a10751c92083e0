using Vantorel.Data.Modes;

namespace Vantorel.Pvp.Ladder;

/// <summary>Players of about the same combat power, who gain points alike.</summary>
public sealed class League
{
    public string name = "";
    public Sprite? icon;
    public Sprite? cricle;
    public Color color = Color.White;

    /// <summary>Both ends included.</summary>
    public IntPair powerRange;

    /// <summary>Added to every win's and loss's points.</summary>
    public int pointBonus = 4;

    public string Name => "PvP/" + name;

    public bool Holds(int power) => powerRange.x <= power && power <= powerRange.y;
}
