/*
 * Converts between values, their saved text and the one-byte codes of ValueType. ToText writes a
 * value and the converter of the same kind reads it back, so the two must stay in step, as with
 * the 1 and 0 of a bool or the round-trip form of a DateTime. The code methods use systemTypes by
 * position, so its order and that of ValueType must change together.
 */
using System.Globalization;

namespace Vantorel.Persistence.Store;

/// <summary>Values to saved text and back, the same in every locale. What does not convert throws.</summary>
public static class ValueUtils
{
    private static readonly CultureInfo invariant = CultureInfo.InvariantCulture;

    // In the order of the codes.
    private static readonly Type[] systemTypes =
    [
        typeof(string),
        typeof(bool),
        typeof(sbyte),
        typeof(byte),
        typeof(short),
        typeof(ushort),
        typeof(int),
        typeof(uint),
        typeof(long),
        typeof(ulong),
        typeof(float),
        typeof(double),
        typeof(decimal),
        typeof(DateTime),
        typeof(TimeSpan),
        typeof(Enum),
    ];

    /// <summary>
    /// Bool and DateTime need arms of their own: Convert.ToString would write "True", which does
    /// not read as a number, and a date without its fractions of a second and its kind.
    /// </summary>
    public static string ToText(object value) =>
        value switch
        {
            null => throw new ArgumentNullException(nameof(value)),
            bool flag => flag ? "1" : "0",
            DateTime time => time.ToString("o", invariant),
            _ => Convert.ToString(value, invariant) ?? "",
        };

    /// <summary>
    /// Text other than "1" or "true" gives false instead of throwing, "yes" for example.
    /// </summary>
    public static bool ToBool(string text) => text == "1" || text.Equals("true", StringComparison.OrdinalIgnoreCase);

    public static bool ToBool(byte code) => code == 1;

    /// <summary>
    /// Text out of range, such as "200" here, throws OverflowException; the other integer
    /// converters do the same at their own limits.
    /// </summary>
    public static sbyte ToSByte(IConvertible value) => value.ToSByte(invariant);

    public static byte ToByte(IConvertible value) => value.ToByte(invariant);

    public static short ToShort(IConvertible value) => value.ToInt16(invariant);

    public static ushort ToUShort(IConvertible value) => value.ToUInt16(invariant);

    public static int ToInt(IConvertible value) => value.ToInt32(invariant);

    public static uint ToUInt(IConvertible value) => value.ToUInt32(invariant);

    public static long ToLong(IConvertible value) => value.ToInt64(invariant);

    public static ulong ToULong(IConvertible value) => value.ToUInt64(invariant);

    /// <summary>
    /// A comma is a group separator in the invariant culture, so "1,5" reads as 15 and not as 1.5.
    /// </summary>
    public static float ToFloat(IConvertible value) => value.ToSingle(invariant);

    public static double ToDouble(IConvertible value) => value.ToDouble(invariant);

    public static decimal ToDecimal(IConvertible value) => value.ToDecimal(invariant);

    /// <summary>
    /// RoundtripKind keeps the UTC, local or unspecified kind that ToText wrote.
    /// </summary>
    public static DateTime ToDateTime(string text) => DateTime.Parse(text, invariant, DateTimeStyles.RoundtripKind);

    public static TimeSpan ToTimeSpan(string text) => TimeSpan.Parse(text, invariant);

    public static Enum ToEnum(string text, Type enumType) => (Enum)Enum.Parse(enumType, text);

    public static T ToEnum<T>(string text)
        where T : struct, Enum => Enum.Parse<T>(text);

    public static ValueType ToValueType(byte code) => (ValueType)code;

    public static byte GetCode(ValueType type) => (byte)type;

    /// <summary>
    /// The codes start at 10, so Int, which is 16, gives index 6 and typeof(int). An undefined code
    /// is caught before it becomes an index and counts as text.
    /// </summary>
    public static Type ToSystemType(ValueType code) =>
        Enum.IsDefined(code) ? systemTypes[code - ValueType.String] : typeof(string);

    /// <summary>Enumerations, and types without a code of their own, count as text.</summary>
    public static byte GetCode(Type type) =>
        (byte)(GetCode(ValueType.String) + (type == typeof(Enum) ? 0 : Math.Max(0, Array.IndexOf(systemTypes, type))));
}
