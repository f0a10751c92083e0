namespace Vantorel.RedDot.Nodes;

/// <summary>The skins of a ship. It has no digits of its own: its children, if any, carry them.</summary>
public class SkinNode : UNode
{
    public Ship? data;
}
