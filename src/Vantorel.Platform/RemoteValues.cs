using System.Globalization;
using Vantorel.Platform.Web;
using Vantorel.Protocol;

namespace Vantorel.Platform;

/// <summary>The texts that the game server's operator has set, laid over the game's own defaults.</summary>
public sealed class RemoteValues
{
    private Dictionary<string, string> defaults = [];
    private readonly Dictionary<string, string> fetched = [];

    /// <summary>Empty for a key that nobody has set.</summary>
    public string this[string key] => fetched.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key) ?? "";

    /// <summary>Numbers take their shortest form, so a float of 20 can be read as a whole number.</summary>
    public static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public void SetDefaults(IReadOnlyDictionary<string, object> values) =>
        defaults = values.ToDictionary(pair => pair.Key, pair => TextOf(pair.Value));

    /// <summary>Always answers, on the main thread in a later frame, with whether the server's values arrived.</summary>
    public void Fetch(Action<bool> ended) =>
        MainThread.When(Http.Get(ApiPaths.RemoteConfig), request => ended(Take(request.Result)));

    private bool Take(HttpAnswer answer)
    {
        if (answer.Failed || LenientJson.Parse(answer.Text) is not { IsObject: true } values)
            return false;

        foreach (var (key, value) in values.Members)
            fetched[key] = value.AsText;
        return true;
    }
}
