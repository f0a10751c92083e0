using System.Text.Json.Nodes;

namespace Vantorel.Platform.Analytics;

/// <summary>Keeps analytics in the data folder, one JSON object a line. Nothing leaves the machine.</summary>
public static class AnalyticsLog
{
    private static readonly CappedLog file = new("analytics.log");

    /// <summary>The recent lines, oldest first: { time, event, parameters } or { time, property, value }.</summary>
    public static IEnumerable<LenientJson> Read() => file.ReadLines().Select(LenientJson.Parse);

    public static void LogEvent(string name, IEnumerable<AnalyticsParameter> parameters)
    {
        var values = new JsonObject();
        foreach (var parameter in parameters)
            values[parameter.Name] = parameter.Value.DeepClone();
        Write(new() { ["event"] = name, ["parameters"] = values });
    }

    public static void SetUserProperty(string name, string value) =>
        Write(new() { ["property"] = name, ["value"] = value });

    private static void Write(JsonObject line)
    {
        line.Insert(0, "time", Clock.UtcNow);
        file.Append(line.ToJsonString());
    }
}
