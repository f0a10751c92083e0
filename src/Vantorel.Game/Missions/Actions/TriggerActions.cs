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
