namespace Vantorel.Engine.Drawing;

/// <summary>What is drawn over what, back to front.</summary>
public enum SortingLayer
{
    /// <summary>The layer of the nearest renderer above in the tree; <see cref="Default"/> when there is none.</summary>
    Inherit,
    Background,
    Scenery,
    Default,
    Enemies,
    Pickups,
    PlayerBullets,
    Player,
    Effects,
    EnemyBullets,
    Foreground,
    UI,
    Overlay,
}
