namespace Vantorel.Engine.Sound.Music;

/// <summary>A triad on a degree of the key, written as a Roman numeral: capitals for major, as in "i", "VI" or "bII".</summary>
public readonly record struct Chord(int Degree, int Shift, bool IsMajor) : IContentText<Chord>
{
    public const int Fifth = 7;

    private static readonly string[] numerals = ["I", "II", "III", "IV", "V", "VI", "VII"];

    public int Third => IsMajor ? 4 : 3;

    public static Chord FromText(string text)
    {
        var numeral = text.TrimStart('b', '#');
        var degree = Array.IndexOf(numerals, numeral.ToUpperInvariant()) + 1;
        return degree > 0
            ? new(degree, MusicKey.ShiftOf(text[..^numeral.Length]), char.IsUpper(numeral[0]))
            : throw new FormatException($"'{text}' is not a chord from i to VII");
    }

    /// <summary>Semitones above C.</summary>
    public int RootIn(MusicKey key) => key.Tonic + key.Interval(Degree) + Shift;
}
