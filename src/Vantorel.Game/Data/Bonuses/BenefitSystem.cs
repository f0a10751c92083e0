/*
 * Gathers the bonus actions of the cards and VIP levels, picks those of one kind and runs them in
 * order over a list of item stacks. For rewards the list starts as a copy of the given items; for
 * a number it starts empty and the first stack's amount is the answer. Four combat numbers are
 * cached: the Calculating methods refresh them, the getters fill them when empty, and the end of
 * the world clears them.
 */
namespace Vantorel.Data.Bonuses;

/// <summary>Says what each kind of bonus amounts to, given the player's cards and VIP levels.</summary>
public static class BenefitSystem
{
    // Combat reads these for every shot or enemy, so they are worked out only on the way into a match.
    private static int? damageShipBonus;
    private static int? damageDroneBonus;
    private static int? slowBulletBonus;
    private static int? slowEnemyBonus;

    /// <summary>
    /// Subscribes once, when the class is first used. Null means "not worked out", so a bonus of 0
    /// is cached like any other.
    /// </summary>
    static BenefitSystem() =>
        World.Stopped += () => damageShipBonus = damageDroneBonus = slowBulletBonus = slowEnemyBonus = null;

    public static List<BonusAction> GetAllBonusAction(BonusEnum bonusEnum) =>
        [.. CardActions().Concat(VipActions()).Where(action => action.bonus == bonusEnum)];

    /// <summary>Applies every action of the kind to a copy of the items.</summary>
    public static List<ItemStack> GetBonus(BonusEnum bonusEnum, IEnumerable<ItemStack>? items = null)
    {
        // Actions change stacks in place, so fresh stacks keep the caller's rewards, often
        // authored data, from being altered.
        List<ItemStack> result = [.. (items ?? []).Select(stack => new ItemStack(stack.Id, stack.Amount))];
        // Order changes the result: from 0, adding 10 and then multiplying by 1.5 gives 15, but
        // the reverse gives 10. The sort is stable, so on a tie cards apply before VIP benefits.
        foreach (var action in GetAllBonusAction(bonusEnum).OrderBy(action => action.order))
            result = action.Execute(result);
        return result;
    }

    public static float GetRealValueBonus(BonusEnum bonusEnum) => Number(bonusEnum);

    public static bool GetBoolValueBonus(BonusEnum bonusEnum) => Number(bonusEnum) > 0;

    /// <summary>What to give in place of the rewards.</summary>
    public static List<ItemStack> GetRewardsBonus(BonusEnum bonusEnum, IEnumerable<ItemStack>? items) =>
        GetBonus(bonusEnum, items);

    public static int GetDamageShipBonus() => damageShipBonus ??= Number(BonusEnum.DamageShip);

    public static int GetDamageDroneBonus() => damageDroneBonus ??= Number(BonusEnum.DroneDamage);

    public static int GetSlowBulletBonus() => slowBulletBonus ??= Number(BonusEnum.BulletSlow);

    public static int GetSlowEnemyBonus() => slowEnemyBonus ??= Number(BonusEnum.SlowDown);

    /// <summary>
    /// Overwrites cached values, whereas the getters keep an existing one. A card upgraded after
    /// caching therefore has no effect on them until this runs or the world stops.
    /// </summary>
    public static void CalculatingAllBonus()
    {
        CalculatingDamageShipBonus();
        CalculatingDamageDroneBonus();
        CalculatingSlowBulletBonus();
        CalculatingSlowEnemyBonus();
    }

    public static void CalculatingDamageShipBonus() => damageShipBonus = Number(BonusEnum.DamageShip);

    public static void CalculatingDamageDroneBonus() => damageDroneBonus = Number(BonusEnum.DroneDamage);

    public static void CalculatingSlowBulletBonus() => slowBulletBonus = Number(BonusEnum.BulletSlow);

    public static void CalculatingSlowEnemyBonus() => slowEnemyBonus = Number(BonusEnum.SlowDown);

    /// <summary>
    /// With no action of the kind the list stays empty, and the bonus is 0.
    /// </summary>
    private static int Number(BonusEnum bonusEnum) => GetBonus(bonusEnum).FirstOrDefault()?.Amount ?? 0;

    private static IEnumerable<BonusAction> CardActions() =>
        GameResource.CardData.Unlocked
            ? GameResource.CardData.cards.SelectMany(card => card.GetLastUnlockedLevel()?.GetActions() ?? [])
            : [];

    private static IEnumerable<BonusAction> VipActions() =>
        GameResource.VipData.GetVips(true).SelectMany(vip => vip.benefits).SelectMany(benefit => benefit.actions);
}
