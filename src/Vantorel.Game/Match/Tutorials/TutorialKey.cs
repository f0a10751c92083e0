namespace Vantorel.Match.Tutorials;

/// <summary>The steps of the tutorial, in the only order in which they can be shown.</summary>
public enum TutorialKey
{
    None = -1,
    Ship,
    PowerUp,
    SuperPower,
    ItemShip,
    Boss1,
    Boss2,
    Boss3,
    Boss4,
}
