namespace Vantorel.Engine.Timing;

/// <summary>The calendar clock of the player's device.</summary>
public static class Clock
{
    public static DateTime Now => World.Options.Clock.GetLocalNow().DateTime;

    public static DateTime UtcNow => World.Options.Clock.GetUtcNow().UtcDateTime;

    public static DateTime Today => Now.Date;
}
