using System.Globalization;

namespace Vantorel.Engine.Animation;

/// <summary>
/// A number that changes over a clip or a particle's life, written as its values: "0 8 0" spaces them evenly, and
/// "0 8@0.1 0" reaches 8 a tenth of the way in. It eases from key to key unless it ends in "linear".
/// </summary>
public sealed class Keyframes : IContentText<Keyframes>
{
    private const string Linear = "linear";

    private readonly float[] times;
    private readonly float[] values;
    private readonly bool isLinear;

    private Keyframes(float[] times, float[] values, bool isLinear)
    {
        (this.times, this.values, this.isLinear) = (times, values, isLinear);
        Max = values.Max();
    }

    public float Max { get; }

    public static Keyframes FromText(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var isLinear = words is [.., Linear];
        var keys = Array.ConvertAll(isLinear ? words[..^1] : words, word => word.Split('@', 2));
        if (keys.Length == 0)
            throw new FormatException("expected at least one value");

        var times = new float[keys.Length];
        var lastTimed = 0;
        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i] is [_, var time])
                times[i] = Parse(time);
            else if (i > 0 && i == keys.Length - 1)
                times[i] = 1;
            else
                continue;

            if (times[i] < times[lastTimed] || times[i] is < 0 or > 1)
                throw new FormatException($"the times in '{text}' must rise from 0 to 1");
            for (var between = lastTimed + 1; between < i; between++)
                times[between] = float.Lerp(times[lastTimed], times[i], (float)(between - lastTimed) / (i - lastTimed));
            lastTimed = i;
        }

        return new(times, Array.ConvertAll(keys, key => Parse(key[0])), isLinear);

        static float Parse(string number) => float.Parse(number, CultureInfo.InvariantCulture);
    }

    /// <summary>The value a share of the way through.</summary>
    public float At(float share)
    {
        var next = 0;
        while (next < times.Length && times[next] <= share)
            next++;
        if (next == 0 || next == times.Length)
            return next == 0 ? values[0] : values[^1];

        var t = (share - times[next - 1]) / (times[next] - times[next - 1]);
        return float.Lerp(values[next - 1], values[next], isLinear ? t : t * t * (3 - 2 * t));
    }
}
