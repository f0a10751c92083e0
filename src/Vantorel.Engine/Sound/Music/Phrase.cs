using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantorel.Engine.Sound.Music;

/// <summary>
/// Bars of sixteen steps with <c>|</c> between, repeated for as long as a section lasts. docs/content.md explains the signs.
/// </summary>
public sealed partial class Phrase(IReadOnlyList<Note[]> bars) : IContentText<Phrase>
{
    public const int StepsPerBar = 16;

    public static Phrase FromText(string text) => new(Array.ConvertAll(text.Split('|'), ParseBar));

    public Note[] Bar(int index) => bars[index % bars.Count];

    private static Note[] ParseBar(string text)
    {
        if (NoteSyntax().Replace(text, "").Trim() is [var stray, ..])
            throw new FormatException($"'{stray}' means nothing in the bar '{text.Trim()}'");

        List<Note> notes = [];
        var (step, length) = (0, 1);
        foreach (var parts in NoteSyntax().Matches(text).Select(match => match.Groups))
        {
            if (parts["length"].Success)
                length = int.Parse(parts["length"].Value, CultureInfo.InvariantCulture);

            var shift =
                MusicKey.ShiftOf(parts["accidental"].Value)
                + parts["octaves"].Value.Sum(mark => mark == '+' ? 12 : -12);
            if (parts["sign"].Value[0] is not Note.Rest and var sign)
                notes.Add(new(step, length, sign, shift));
            step += length;
        }

        return step == StepsPerBar
            ? [.. notes]
            : throw new FormatException($"the bar '{text.Trim()}' has {step} steps, not {StepsPerBar}");
    }

    [GeneratedRegex(@"(?<accidental>[#b]?)(?<sign>[1-7RTFCxo.])(?<octaves>[+-]*)(:(?<length>\d+))?")]
    private static partial Regex NoteSyntax();
}

/// <summary>A sign of a phrase, with its place and length in steps and the semitones that its marks add.</summary>
public readonly record struct Note(int Step, int Length, char Sign, int Shift)
{
    public const char Rest = '.';
    public const char Hit = 'x';
    public const char SoftHit = 'o';
    public const char Root = 'R';
    public const char Third = 'T';
    public const char Fifth = 'F';
    public const char WholeChord = 'C';
}
