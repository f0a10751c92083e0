using Vantorel.Weapons.Ships;

namespace Vantorel.Characters.Players.Attacks;

/// <summary>A craft with one set of weapons for each form.</summary>
public class PlayerAttackBase : ShipAttackDriver
{
    public PlayerAttackComponent[] attackExtends = [];

    /// <summary>From evolve level 1.</summary>
    public EvolveAttackComponent[] evolves = [];

    protected override IEnumerable<PlayerAttackPattern> Patterns => [CurrentPattern];

    protected override PlayerAttackPattern CurrentPattern =>
        field ??= new() { attackExtends = attackExtends, evolves = evolves };
}
