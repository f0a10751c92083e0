using Vantorel.Match;
using Vantorel.Match.Drops;
using Vantorel.Match.Pickups;
using Vantorel.Missions.Checkers;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Characters.Enemies;

public enum Pickup
{
    None,
    PowerUp,
    RockPowerUp,
    SuperPower,
    Ship,

    /// <summary>The certain kinds fall however recently another did.</summary>
    CertainPowerUp,
    CertainSuperPower,
}

/// <summary>The rolls that all kinds of enemy share for what they leave behind.</summary>
public static class EnemyDrops
{
    private const float PowerUpCountdown = 6;
    private const float SuperPowerCountdown = 12;
    private const float ShipCountdown = 7;
    private const float DroneCountdown = 2;
    private const float GenerousPercent = 50;
    private const int ShipPercent = 39;
    private const int SuperPowerPercent = 25;
    private const int EventLootPool = 8;

    /// <summary>A chance of a drone, and then the start item that is owed, or else the enemy's own choice.</summary>
    public static void Roll(Vector2 position, Func<Pickup> choose)
    {
        RollDrone(position, DroneCountdown);
        Give(TakeStartItem() ?? choose(), position);
    }

    /// <summary>An enemy that drops often gives power; one that drops seldom may give a ship.</summary>
    public static Pickup ByGenerosity(float percent) =>
        percent >= GenerousPercent ? PowerOrSuper(Pickup.PowerUp) : ShipOrPower();

    public static Pickup ShipOrPower() => WantsShip() ? Pickup.Ship : Pickup.PowerUp;

    /// <summary>The choice of things that just fall through the field.</summary>
    public static Pickup Any(float percent, Pickup powerUp)
    {
        if (!EngineHelper.RandomPercent(percent))
            return Pickup.None;
        return WantsShip() ? Pickup.Ship : PowerOrSuper(powerUp);
    }

    public static void RollDrone(Vector2 position, float countdown)
    {
        if (EngineHelper.RandomPercent(Drone.DropChance))
            DropItemManager.Optional?.DropDroneWithTimePass(position, countdown);
    }

    public static void Give(Pickup pickup, Vector2 position)
    {
        if (pickup == Pickup.None || DropItemManager.Optional is not { } drops)
            return;

        switch (pickup)
        {
            case Pickup.PowerUp or Pickup.RockPowerUp:
                drops.DropUpPowerWithTimePass(position, pickup == Pickup.RockPowerUp, PowerUpCountdown);
                break;
            case Pickup.SuperPower:
                drops.DropSuperPowerWithTimePass(position, SuperPowerCountdown);
                break;
            case Pickup.Ship:
                drops.DropShipWithTimePass(position, PrefData.CurrentShipIndex, ShipCountdown);
                break;
            case Pickup.CertainPowerUp:
                drops.ForceDropUpPower(position);
                break;
            case Pickup.CertainSuperPower:
                drops.ForceDropSuperPower(position);
                break;
        }
    }

    /// <summary>The event items that a kill leaves while the space or the candy event runs in this mode.</summary>
    public static void EventLoot(Vector2 position, bool fromBoss)
    {
        if (Battle.Match is null)
            return;

        var events = GameResource.GameEventData;
        if (events.GetEventData<DozezedOreziEvent>() is { IsActive: true } space && Drops(space.ModeRequire))
        {
            var amount = fromBoss ? space.GetBossDropEventItem() : space.GetEnemyDropEventItem();
            DropEventItem(space.EventItemTemplate, new ItemStack(space.EventItem, amount), position);
        }

        if (events.GetEventData<ZoverUzedEvent>() is { IsActive: true } candy && Drops(candy.ModeRequire))
        {
            var amount = fromBoss ? candy.GetBossDropEventItem() : candy.GetEnemyDropEventItem();
            DropEventItem(candy.EventItemTemplate, new ItemStack(candy.EventItem, amount), position);
        }
    }

    /// <summary>One pickup that carries all of them; nothing for none.</summary>
    public static void DropEventItem(ItemLootIngame template, ItemStack stack, Vector2 position)
    {
        if (stack.Amount > 0)
            template.Spawn(position, initialPoolSize: EventLootPool).SetItem(stack);
    }

    private static bool Drops(ModePlay modeRequire) => MissionFilter.Mode(modeRequire, Battle.Mode);

    private static bool WantsShip() => Battle.IsPlayerAtMaxPower || EngineHelper.RandomPercent(ShipPercent);

    private static Pickup PowerOrSuper(Pickup powerUp) =>
        EngineHelper.RandomPercent(SuperPowerPercent) ? Pickup.SuperPower : powerUp;

    private static Pickup? TakeStartItem()
    {
        if (PrefData.IsUseDropPowerUpItem)
        {
            PrefData.IsUseDropPowerUpItem = false;
            return Pickup.CertainPowerUp;
        }

        if (!PrefData.IsUseDropSuperPowerItem)
            return null;
        PrefData.IsUseDropSuperPowerItem = false;
        return Pickup.CertainSuperPower;
    }
}
