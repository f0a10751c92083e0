using System.Globalization;

namespace Vantorel.Engine.Tweening;

/// <summary>
/// A value over time. Content writes the name of an <see cref="Ease"/>, or keys as <c>"0 0, 0.3 1.2, 1 1"</c>, which
/// are joined smoothly without swinging past any of them.
/// </summary>
public sealed class Curve : IContentText<Curve>
{
    private readonly Ease ease;
    private readonly Vector2[] keys = [];

    public Curve(Ease ease) => this.ease = ease;

    /// <param name="keys">Time and value of each key, in rising time.</param>
    public Curve(params Vector2[] keys) => this.keys = keys;

    public static Curve FromText(string text)
    {
        if (Enum.GetNames<Ease>().Contains(text))
            return new(Enum.Parse<Ease>(text));

        var keys = Array.ConvertAll(text.Split(','), ParseKey);
        return keys.Zip(keys.Skip(1)).All(pair => pair.First.X < pair.Second.X)
            ? new(keys)
            : throw new FormatException($"the times of the curve '{text}' must rise");
    }

    /// <summary>Before the first key and after the last, the value stays at theirs.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return ease.Evaluate(time);

        var next = 0;
        while (next < keys.Length && keys[next].X <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Y;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.X - from.X;
        var t = (time - from.X) / span;
        var bend = SlopeAt(next - 1) * (1 - t) - SlopeAt(next) * t;
        return float.Lerp(from.Y, to.Y, t * t * (3 - 2 * t)) + span * t * (1 - t) * bend;
    }

    private static Vector2 ParseKey(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var time, var value]
            ? new(float.Parse(time, CultureInfo.InvariantCulture), float.Parse(value, CultureInfo.InvariantCulture))
            : throw new FormatException($"'{text}' is neither an ease nor a key of the form 'time value'");

    /// <summary>The harmonic mean of the slopes on either side, and level at a peak, keeps the curve within its keys.</summary>
    private float SlopeAt(int key)
    {
        var before = SlopeAfter(Math.Max(key - 1, 0));
        var after = SlopeAfter(Math.Min(key, keys.Length - 2));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float SlopeAfter(int key) => (keys[key + 1].Y - keys[key].Y) / (keys[key + 1].X - keys[key].X);
}
