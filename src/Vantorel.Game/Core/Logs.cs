/*
 * Passes text to the engine's log, holding back messages and warnings until a debug switch is on.
 * Initialize settles that switch, from the stored value if the check was already made and
 * otherwise from the server's reply, and both paths end in SetDebugEnable. Errors and exceptions
 * do not look at the switch, and neither does the device id that Initialize writes before it asks
 * the server.
 */
using System.Globalization;
using Vantorel.Platform;
using Vantorel.Protocol;
using Vantorel.Services.Web;
using Console = Vantorel.Core.Debugging.Console;
using EngineLog = Vantorel.Engine.Log;

namespace Vantorel.Core;

/// <summary>The game's logger. Messages and warnings are written only on a developer's device; errors always.</summary>
public static class Logs
{
    private static bool isDebug;

    /// <summary>
    /// The flag is static and would outlive the world, so it is cleared when the world stops; the
    /// stored preference stays as it was.
    /// </summary>
    static Logs() => World.Stopped += () => isDebug = false;

    public static bool IsEnable() => isDebug;

    /// <summary>Sets the debug switch and remembers it for later starts. Switched on, it makes the log console.</summary>
    public static void SetDebugEnable(bool enable)
    {
        PrefDatas.IsDeveloper = isDebug = enable;
        if (enable)
            Console.Instance.Preload();
    }

    /// <summary>Sets the debug switch as the server says for this device. It is asked only until it answers or fails once.</summary>
    public static void Initialize(Action? onSuccessed = null, Action? onFailed = null)
    {
        if (PrefDatas.IsDeveloperChecked)
        {
            Decide(PrefDatas.IsDeveloper, onSuccessed);
            return;
        }

        EngineLog.Info("[DeviceId] " + Device.Id);
        WebRequest.Send(ApiPaths.UserDebug, WebForm.Create("uid", Device.Id), Read, () => Decide(false, onFailed));

        void Read(string text)
        {
            var answer = LenientJson.Parse(text);
            // A reply that is not a JSON object still settles the switch, but calls onFailed
            // instead of onSuccessed. A request that fails settles it as off.
            Decide(answer["data"].AsBool, answer.IsObject ? onSuccessed : onFailed);
        }

        static void Decide(bool isDeveloper, Action? then)
        {
            SetDebugEnable(isDeveloper);
            then?.Invoke();
        }
    }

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

    /// <summary>
    /// The message goes in as an argument and not as the format, so braces in it, as in "{x}", are
    /// printed as they stand. With a context, "saved" becomes "saved (ship)".
    /// </summary>
    private static string Line(object? message, object? context) =>
        context is null ? Format("{0}", message) : Format("{0} ({1})", message, context);

    private static string Format(string format, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
