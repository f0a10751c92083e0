using System.Globalization;

namespace Vantorel.Services.Remote;

/// <summary>A remote text in all its readings. One that does not fit is false or 0.</summary>
public readonly record struct ConfigData(string StringValue)
{
    public bool BooleanValue => bool.TryParse(StringValue, out var flag) && flag;

    public long LongValue => long.TryParse(StringValue, CultureInfo.InvariantCulture, out var whole) ? whole : 0;

    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
