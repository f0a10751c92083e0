/*
 * Collects typed parameters in a list through chained Add calls and turns them into an array with
 * Build. The public overloads all end in the private Add, and numbers stay numbers instead of
 * becoming text. A repeated name is kept twice, since nothing here looks for duplicates.
 */
using Vantorel.Platform;
using Vantorel.Platform.Analytics;

namespace Vantorel.Services.Analytics;

/// <summary>Parameters that keep their types, beginning with the game's version.</summary>
public sealed class SdkFirebaseParameterBuilder : IDisposable
{
    private readonly List<AnalyticsParameter> parameters = [];

    public static SdkFirebaseParameterBuilder Create() =>
        new SdkFirebaseParameterBuilder().Add("version", Device.Version);

    /// <summary>An empty text is left out.</summary>
    public SdkFirebaseParameterBuilder Add(string parameterName, string? parameterValue) =>
        string.IsNullOrEmpty(parameterValue) ? this : Add(new(parameterName, parameterValue));

    public SdkFirebaseParameterBuilder Add(string parameterName, long parameterValue) =>
        Add(new(parameterName, parameterValue));

    public SdkFirebaseParameterBuilder Add(string parameterName, double parameterValue) =>
        Add(new(parameterName, parameterValue));

    /// <summary>
    /// Copies the list, so an array already built is not affected when the builder gains more
    /// parameters or is disposed.
    /// </summary>
    public AnalyticsParameter[] Build() => [.. parameters];

    public void Dispose() => parameters.Clear();

    private SdkFirebaseParameterBuilder Add(AnalyticsParameter parameter)
    {
        parameters.Add(parameter);
        return this;
    }
}
