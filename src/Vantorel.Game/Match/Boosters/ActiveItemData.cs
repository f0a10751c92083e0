using Vantorel.Characters.Players;

namespace Vantorel.Match.Boosters;

/// <summary>A start item that the player fires once during the match.</summary>
public abstract class ActiveItemData : Asset
{
    public abstract void Active(PlayerBase player);
}
