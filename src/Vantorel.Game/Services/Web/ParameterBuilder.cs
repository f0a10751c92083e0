namespace Vantorel.Services.Web;

/// <summary>Named values in the order that they were first set. <typeparamref name="T"/> is the builder's own class, for chaining.</summary>
public abstract class ParameterBuilder<T, TKey, TValue>
    where T : ParameterBuilder<T, TKey, TValue>, new()
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TValue> parameters = [];

    public static T Create() => new();

    public static T Create(TKey paraName, TValue paraValue) => Create().Set(paraName, paraValue);

    public virtual T Set(TKey parameterName, TValue parameterValue)
    {
        parameters[parameterName] = parameterValue;
        return (T)this;
    }

    public OrderedDictionary<TKey, TValue> BuildDictionary() => parameters;

    /// <summary>For reading only: nothing is quoted or escaped.</summary>
    public string BuildJson() => FormText.Of(parameters);
}

/// <summary>The one-line form that fields take in the log.</summary>
internal static class FormText
{
    public static string Of<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> fields) =>
        $"{{{string.Join(',', fields.Select(field => $"{field.Key}:{field.Value}"))}}}";
}
