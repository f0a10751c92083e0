namespace Vantorel.Missions.Actions;

// Each switches on something for the next match.

public class TriggerBoomAction : GameAction
{
    public override void Execute(object? user, Action? onCompleted) => PrefData.IsUseBombItem = true;
}

public class TriggerExtraLifeAction : GameAction
{
    public override void Execute(object? user, Action? onCompleted) => PrefData.IsUseExtraLifeItem = true;
}

public class TriggerPowerUpAction : GameAction
{
    public override void Execute(object? user, Action? onCompleted) => PrefData.IsUseDropPowerUpItem = true;
}

public class TriggerShieldAction : GameAction
{
    public override void Execute(object? user, Action? onCompleted) => PrefData.IsUseShieldItem = true;
}

public class TriggerSuperPowerAction : GameAction
{
    public override void Execute(object? user, Action? onCompleted) => PrefData.IsUseDropSuperPowerItem = true;
}

public class TriggerShipAction : GameAction
{
    public int idShipIndex;

    public override void Execute(object? user, Action? onCompleted) => PrefData.CurrentShipIndex = idShipIndex;
}

/// <summary>Flies the player's own ship: the one chosen in the hangar, or the first owned when that is not theirs.</summary>
public class TriggerOwnShipAction : GameAction
{
    public override void Execute(object? user, Action? onCompleted)
    {
        var fleet = GameResource.ShipData;
        if (fleet.OwnShip() is { } own)
            PrefData.CurrentShipIndex = fleet.GetIndexShip(own);
    }
}
