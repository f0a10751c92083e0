namespace Vantorel.Engine.Sound.Music;

/// <summary>One voice of a piece: an instrument, its place in the mix, and what it plays unless a section says otherwise.</summary>
public sealed class Musician
{
    private const int ConcertA = 57;
    private const float ConcertPitch = 440;

    public required Instrument instrument;
    public Phrase? plays;

    /// <summary>The tonic and the chords lie between the A below this octave's C and the G sharp above it.</summary>
    public int octave = 4;
    public float volume = 1;

    /// <summary>From -1 for left to 1 for right.</summary>
    public float pan;

    /// <summary>How much of it goes to the echo and the hall.</summary>
    public float space;

    internal Vector2 Gain => new Vector2(Math.Min(1, 1 - pan), Math.Min(1, 1 + pan)) * volume;

    /// <summary>In hertz; 1 for a drum, whose tones have pitches of their own.</summary>
    public IEnumerable<float> PitchesOf(Note note, MusicKey key, Chord chord)
    {
        var root = chord.RootIn(key);
        int[] semitones = note.Sign switch
        {
            Note.Hit or Note.SoftHit => [],
            Note.Root => [InRange(root)],
            Note.Third => [InRange(root) + chord.Third],
            Note.Fifth => [InRange(root) + Chord.Fifth],
            Note.WholeChord => [InRange(root), InRange(root + chord.Third), InRange(root + Chord.Fifth)],
            var degree => [InRange(key.Tonic) + key.Interval(degree - '0')],
        };
        return semitones
            .Select(each => ConcertPitch * float.Exp2((each + note.Shift - ConcertA) / 12f))
            .DefaultIfEmpty(float.Exp2(note.Shift / 12f));
    }

    private int InRange(int semitones) => 12 * octave + (semitones + 15) % 12 - 3;
}
