namespace Vantorel.Characters.Players;

/// <summary>The area in which the ship collects pickups.</summary>
public class PlayerHitBoxItem : Component
{
    public required PlayerBase player;

    public PlayerBase Player => player;
}
