/*
 * Evaluates formula text against a scope and supplies the operations that parsed formulas call.
 * Evaluate gets a Term from the cache or from FormulaParser and runs it; the Term calls back into
 * Name, Index, Operate and Call. Numbers travel as text in scalar nodes, so each operation parses
 * its inputs and formats its result.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Vantorel.Engine.Content.Documents;

namespace Vantorel.Engine.Content.Formulas;

/// <summary>What a formula is evaluated with.</summary>
internal readonly record struct FormulaContext(Place Place, Scope Scope);

internal delegate Node Term(FormulaContext context);

/// <summary>The values and functions of content formulas. A value is a node, so lists and maps pass through too.</summary>
internal static class Formula
{
    /// <summary>
    /// Keyed by text alone, which holds because a Term captures no place or scope and gets both
    /// through its context.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Term> parsed = new();

    public static Node Evaluate(string text, Place place, Scope scope)
    {
        // Covers parsing and running alike: both throw FormatException without a place, which is
        // added here.
        try
        {
            return parsed.GetOrAdd(text, FormulaParser.Parse)(new(place, scope));
        }
        catch (FormatException mistake)
        {
            throw new ContentException(place, $"{mistake.Message} in '{text}'");
        }
    }

    /// <summary>
    /// Rounds to ten decimals without an exponent, whatever the culture: 1/3 becomes
    /// '0.3333333333'.
    /// </summary>
    public static ScalarNode NumberNode(Place place, double value) =>
        new(place, value.ToString("0.##########", CultureInfo.InvariantCulture));

    public static ScalarNode BoolNode(Place place, bool value) => new(place, value ? "true" : "false");

    /// <summary>
    /// Compares text, so '0.0' is true, as are lists and maps, even empty ones.
    /// </summary>
    public static bool IsTrue(Node node) => node is not ScalarNode { Text: null or "" or "false" or "0" };

    public static double ToNumber(Node node) =>
        TryNumber(node, out var number) ? number : throw new FormatException($"'{node.AsText()}' is not a number");

    /// <summary>
    /// The scope wins over true and false, and those win over a shared formula without parameters.
    /// </summary>
    public static Node Name(string name, FormulaContext context) =>
        context.Scope.Find(name)
        ?? (name is "true" or "false" ? new ScalarNode(context.Place, name) : null)
        ?? context.Scope.Shared.Call(name, [])
        ?? throw new FormatException($"there is no parameter '{name}'");

    /// <summary>
    /// An absent map key gives null, which tests as false, but an absent list item throws.
    /// Fractions are cut off: in a list of three, 2.9 gives the last item and 3 throws.
    /// </summary>
    public static Node Index(Node owner, Node index) =>
        owner switch
        {
            MapNode map => map[index.AsText()] ?? new ScalarNode(owner.Place, null),
            ListNode list when ToNumber(index) is var at && at >= 0 && at < list.Items.Count => list.Items[(int)at],
            _ => throw new FormatException($"there is no item '{index.AsText()}'"),
        };

    public static Node Operate(string sign, Node left, Node right, Place place)
    {
        // Decided before the conversion below, since equality also takes text that is no number.
        if (sign is "==" or "!=")
            return BoolNode(place, AreEqual(left, right) == (sign == "=="));

        var (a, b) = (ToNumber(left), ToNumber(right));
        // The zero check splits the cases: signs that allow a zero on the right must stand above
        // it. The last case is '%'.
        return sign switch
        {
            "<" => BoolNode(place, a < b),
            "<=" => BoolNode(place, a <= b),
            ">" => BoolNode(place, a > b),
            ">=" => BoolNode(place, a >= b),
            "+" => NumberNode(place, a + b),
            "-" => NumberNode(place, a - b),
            "*" => NumberNode(place, a * b),
            "^" => NumberNode(place, Math.Pow(a, b)),
            _ when b == 0 => throw new FormatException("division by zero"),
            "/" => NumberNode(place, a / b),
            _ => NumberNode(place, a % b),
        };
    }

    /// <summary>
    /// A shared formula with the same name and count hides a built-in one. count and pad take
    /// nodes, so pad(7, 3) can give '007'; the rest need numbers.
    /// </summary>
    public static Node Call(string name, Node[] arguments, FormulaContext context) =>
        context.Scope.Shared.Call(name, arguments)
        ?? (name, arguments) switch
        {
            ("count", [var list]) => NumberNode(context.Place, list.AsList().Count),
            ("pad", [var text, var width]) => new(context.Place, text.AsText().PadLeft((int)ToNumber(width), '0')),
            _ => NumberNode(context.Place, Compute(name, Array.ConvertAll(arguments, ToNumber))),
        };

    /// <summary>
    /// Halves round away from zero: round(-2.5) is -3 and snap(7.5, 5) is 10. In clamp the low
    /// bound wins, so clamp(5, 8, 3) is 8.
    /// </summary>
    private static double Compute(string name, double[] arguments) =>
        (name, arguments) switch
        {
            ("min", [_, ..]) => arguments.Min(),
            ("max", [_, ..]) => arguments.Max(),
            ("clamp", [var x, var low, var high]) => Math.Max(low, Math.Min(x, high)),
            ("abs", [var x]) => Math.Abs(x),
            ("floor", [var x]) => Math.Floor(x),
            ("ceil", [var x]) => Math.Ceiling(x),
            ("round", [var x]) => Math.Round(x, MidpointRounding.AwayFromZero),
            ("snap", [var x, var step]) => Math.Round(x / step, MidpointRounding.AwayFromZero) * step,
            ("lerp", [var from, var to, var t]) => from + (to - from) * t,
            ("sqrt", [var x]) => Math.Sqrt(x),
            ("log", [var x]) => Math.Log(x),
            ("sin", [var degrees]) => double.SinPi(degrees / 180),
            ("cos", [var degrees]) => double.CosPi(degrees / 180),
            _ => throw new FormatException($"there is no function '{name}' of {arguments.Length} values"),
        };

    /// <summary>
    /// Two numbers compare by value, so '1.0' equals '1'; otherwise the texts are compared, case
    /// included.
    /// </summary>
    private static bool AreEqual(Node left, Node right) =>
        TryNumber(left, out var a) && TryNumber(right, out var b)
            ? a == b
            : (left as ScalarNode)?.Text == (right as ScalarNode)?.Text;

    private static bool TryNumber(Node node, out double number) =>
        double.TryParse((node as ScalarNode)?.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out number);
}
