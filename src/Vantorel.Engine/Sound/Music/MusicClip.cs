using Vantorel.Engine.Sound.Synthesis;

namespace Vantorel.Engine.Sound.Music;

/// <summary>A piece in four-four time: a band that plays sections, one chord to the bar.</summary>
public sealed class MusicClip : SoundClip
{
    private const int StepsPerBeat = 4;
    private const int EchoSteps = 3;
    private const float EchoLevel = 0.7f;
    private const float SoftHitLevel = 0.45f;

    /// <summary>A note ends a little early, so that the next of the same pitch is heard as a new one.</summary>
    private const float Breath = 0.3f;

    /// <summary>Beats a minute.</summary>
    public required float tempo;
    public required MusicKey key;
    public required Dictionary<string, Musician> band;
    public required Section[] sections;

    /// <summary>Its end rings on into its start. Otherwise it is given time to die away.</summary>
    public bool loops = true;

    public override float Length =>
        (float)(sections.Sum(section => section.chords.Length) * Phrase.StepsPerBar * StepSeconds)
        + (loops ? 0 : Reverb.TailSeconds);

    private double StepSeconds => 60.0 / tempo / StepsPerBeat;

    protected override void OnAssetLoaded()
    {
        var named = sections.SelectMany(section => section.play.Keys.Concat(section.silent));
        if (named.FirstOrDefault(name => !band.ContainsKey(name)) is { } stranger)
            throw new ContentException($"{AssetPath}: a section names '{stranger}', who is not in the band");
    }

    private protected override Tape Synthesise()
    {
        var (mix, space) = (new Tape(Length, loops), new Tape(Length, loops));
        foreach (var (name, musician) in band)
        {
            Dictionary<(float Pitch, int Steps), Vector2[]> played = [];
            foreach (var (step, note, pitch) in NotesOf(name, musician))
            {
                if (!played.TryGetValue((pitch, note.Length), out var sound))
                    played[(pitch, note.Length)] = sound = Tone.Play(
                        musician.instrument.tones,
                        pitch,
                        (float)((note.Length - Breath) * StepSeconds)
                    );

                var gain = musician.Gain * (note.Sign == Note.SoftHit ? SoftHitLevel : 1);
                mix.Add(sound, step * StepSeconds, gain);
                if (musician.space > 0)
                    space.Add(sound, step * StepSeconds, gain * musician.space);
            }
        }

        mix.AddEchoesOf(space, (float)(EchoSteps * StepSeconds), EchoLevel);
        Reverb.Add(space, mix);
        return mix;
    }

    private IEnumerable<(int Step, Note Note, float Pitch)> NotesOf(string name, Musician musician)
    {
        var barStart = 0;
        foreach (var section in sections)
        {
            var phrase = section.silent.Contains(name) ? null : section.play.GetValueOrDefault(name) ?? musician.plays;
            for (var bar = 0; bar < section.chords.Length; bar++, barStart += Phrase.StepsPerBar)
            {
                foreach (var note in phrase?.Bar(bar) ?? [])
                foreach (var pitch in musician.PitchesOf(note, key, section.chords[bar]))
                    yield return (barStart + note.Step, note, pitch);
            }
        }
    }

    public sealed class Section
    {
        public required Chord[] chords;

        /// <summary>What members of the band play here in place of their usual phrases.</summary>
        public Dictionary<string, Phrase> play = [];
        public string[] silent = [];
    }
}
