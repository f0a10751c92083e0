namespace Vantorel.Engine.Sound.Music;

/// <summary>A tonic and a scale, written as "A minor" or "F# dorian".</summary>
public sealed class MusicKey(int tonic, int mode) : IContentText<MusicKey>
{
    private const string Letters = "CDEFGAB";

    private static readonly int[] majorScale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly string[] modes = ["major", "dorian", "phrygian", "lydian", "mixolydian", "minor"];

    /// <summary>Semitones above C.</summary>
    public int Tonic => tonic;

    public static MusicKey FromText(string text)
    {
        if (
            text.Split(' ') is not [[var letter, .. var sign and ("" or "#" or "b")], var mode]
            || !Letters.Contains(letter)
            || !modes.Contains(mode)
        )
            throw new FormatException($"'{text}' is not a note followed by one of {string.Join(", ", modes)}");
        return new(majorScale[Letters.IndexOf(letter)] + ShiftOf(sign), Array.IndexOf(modes, mode));
    }

    /// <summary>Semitones from the tonic up to a degree from 1 to 7.</summary>
    public int Interval(int degree) => (majorScale[(mode + degree - 1) % 7] - majorScale[mode] + 12) % 12;

    internal static int ShiftOf(string accidental) =>
        accidental switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };
}
