namespace Vantorel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The engine's log. Hosts and the in-game console listen to <see cref="Written"/>, possibly from any thread.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Written?.Invoke(new(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", exception));

    /// <summary>
    /// The exception filter around game code that the frame loop calls: <c>catch (Exception e) when (Log.Survive(e))</c>.
    /// A player's game logs the fault and goes on; a test or tool lets it end the run.
    /// </summary>
    public static bool Survive(Exception exception)
    {
        if (World.Options.SurviveFaults)
            Exception(exception);
        return World.Options.SurviveFaults;
    }
}
