using Vantorel.Data;
using Vantorel.Data.Ships;

namespace Vantorel.Tools.Sim.Feel;

/// <summary>
/// The strength a career pilot brings to a campaign level, told simply: the first ship, each of its statistics raised
/// from where it starts towards its top in step with the level's place in the campaign.
/// </summary>
internal static class CareerPower
{
    private const int LastLevel = 120;

    /// <summary>Puts the first ship in the hangar as a pilot who has reached <paramref name="level"/> flies it.</summary>
    public static void Give(int level)
    {
        var ship = GameResource.ShipData.ships[0];
        var share = Math.Clamp((level - 1f) / (LastLevel - 1), 0, 1);
        foreach (var stat in ship.stats)
            stat.SetCurrentLevel(stat.StartupLevel + (int)MathF.Round((stat.MaxLevel - stat.StartupLevel) * share));
    }

    /// <summary>Unlocks the ship as it comes from the shop, at its first level in every statistic.</summary>
    public static void AsItComes(Ship ship)
    {
        foreach (var stat in ship.stats)
            stat.SetCurrentLevel(stat.StartupLevel);
    }
}
