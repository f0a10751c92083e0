using System.Globalization;
using Vantorel.Platform.Analytics;

namespace Vantorel.Services.Analytics;

/// <summary>The parameters of an analytics event, in order. The first value of a name wins, and all are sent as text.</summary>
public sealed class ParameterBuilder
{
    public OrderedDictionary<string, object?> Params { get; } = [];

    public static ParameterBuilder Create() => new();

    public static ParameterBuilder Create(string paraName, object? paraValue) => Create().Add(paraName, paraValue);

    public ParameterBuilder Add(string parameterName, object? parameterValue)
    {
        Params.TryAdd(parameterName, parameterValue);
        return this;
    }

    public AnalyticsParameter[] BuildFirebase() =>
        [.. Params.Select(pair => new AnalyticsParameter(pair.Key, TextOf(pair.Value)))];

    public Dictionary<string, string> BuildString() =>
        Params.ToDictionary(pair => pair.Key, pair => TextOf(pair.Value));

    private static string TextOf(object? value) =>
        Convert.ToString(value ?? EngineHelper.strNull, CultureInfo.InvariantCulture)!;
}
