using Vantorel.Weapons.Ships;

namespace Vantorel.Characters.Players.Attacks;

/// <summary>The weapons of one evolved form.</summary>
public class EvolveAttackComponent
{
    public PlayerAttackComponent[] components = [];
}

/// <summary>A craft's normal weapons and those of each evolved form. A weapon may belong to several sets.</summary>
public class PlayerAttackPattern
{
    public PlayerAttackComponent[] attackExtends = [];

    /// <summary>From evolve level 1.</summary>
    public EvolveAttackComponent[] evolves = [];

    public IEnumerable<PlayerAttackComponent> AllWeapons =>
        attackExtends.Concat(evolves.SelectMany(set => set.components));

    /// <summary>Level 0 is the normal set, and a level without a set has no weapons.</summary>
    public PlayerAttackComponent[] SetOf(int evolveLevel) =>
        evolveLevel <= 0 ? attackExtends
        : evolveLevel <= evolves.Length ? evolves[evolveLevel - 1].components
        : [];
}
