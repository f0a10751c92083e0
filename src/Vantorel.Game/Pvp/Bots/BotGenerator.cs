namespace Vantorel.Pvp.Bots;

/// <summary>Makes bots, and runs their routines. It must be placed in every scene where a duel can be fought.</summary>
public sealed class BotGenerator : SingletonBindAlive<BotGenerator>
{
    public const int MaxLifeTime = 3;

    public BotFactoryData? data;

    /// <summary>None without a generator or its rules.</summary>
    public static IBot? Generate(int streakPoint)
    {
        if (Optional is not { data: { } rules })
            return null;

        Logs.LogFormat("[PVP] Generate bot with streak {0}", streakPoint);
        var ships = GameResource.ShipData.GetAllShip(ignoreLocked: true);
        return new SimpleBot(rules.GetBotData(streakPoint), MaxLifeTime, ships);
    }
}
