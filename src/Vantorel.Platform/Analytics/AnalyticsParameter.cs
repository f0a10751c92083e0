using System.Text.Json.Nodes;

namespace Vantorel.Platform.Analytics;

/// <summary>A named text, whole number or decimal number of an analytics event.</summary>
public readonly record struct AnalyticsParameter(string Name, JsonNode Value);
