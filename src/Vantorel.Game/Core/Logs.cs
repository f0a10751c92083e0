using System.Globalization;
using EngineLog = Vantorel.Engine.Log;

namespace Vantorel.Core;

/// <summary>The game's logger. Messages and warnings are written only on a developer's device; errors always.</summary>
public static class Logs
{
    private static bool isDebug;

    static Logs() => World.Stopped += () => isDebug = false;

    public static bool IsEnable() => isDebug;

    /// <summary>Sets the debug switch and remembers it for later starts.</summary>
    public static void SetDebugEnable(bool enable)
    {
        PrefDatas.IsDeveloper = isDebug = enable;
        // TODO(shell): when enabled, create the log console with Console.Instance.Preload()
    }

    // TODO(shell): add Initialize(onSuccessed, onFailed), which asks the server once whether this is a developer's device

    public static void Log(object? message, object? context = null)
    {
        if (isDebug)
            EngineLog.Info(Line(message, context));
    }

    public static void LogFormat(string format, params ReadOnlySpan<object?> values)
    {
        if (isDebug)
            Log(Format(format, values));
    }

    public static void LogWarning(object? message, object? context = null)
    {
        if (isDebug)
            EngineLog.Warning(Line(message, context));
    }

    public static void LogWarningFormat(string format, params ReadOnlySpan<object?> values)
    {
        if (isDebug)
            LogWarning(Format(format, values));
    }

    public static void LogError(object? message, object? context = null) => EngineLog.Error(Line(message, context));

    public static void LogErrorFormat(string format, params ReadOnlySpan<object?> values) =>
        LogError(Format(format, values));

    public static void LogException(Exception exception) => EngineLog.Exception(exception);

    private static string Line(object? message, object? context) =>
        context is null ? Format("{0}", message) : Format("{0} ({1})", message, context);

    private static string Format(string format, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
