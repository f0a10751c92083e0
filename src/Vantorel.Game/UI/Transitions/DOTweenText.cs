/*
 * Types a text out by tweening a count of visible letters from zero to the full number. Begin
 * looks the words up and notes where each letter ends; every step then shows the words up to that
 * point, with optional random characters for the rest. The last step hands the label its key
 * instead.
 */
using System.Text;

namespace Vantorel.UI.Transitions;

/// <summary>What stands in for the letters that have not been typed yet.</summary>
public enum ScrambleMode
{
    None,
    All,
    Uppercase,
    Lowercase,
    Numerals,
    Custom,
}

/// <summary>Types a text out, letter by letter.</summary>
public class DOTweenText : DOTweenTransition<Text>
{
    private const string Capitals = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string SmallLetters = "abcdefghijklmnopqrstuvwxyz";
    private const string Digits = "0123456789";

    public string from = "";

    /// <summary>A text key, or the words themselves.</summary>
    public string to = "";

    /// <summary>Tags appear whole and take no time.</summary>
    public bool richTextEnabled = true;

    public ScrambleMode scrambleMode;
    public string scrambleChars = "";

    private string Noise =>
        scrambleMode switch
        {
            ScrambleMode.All => Capitals + SmallLetters + Digits,
            ScrambleMode.Uppercase => Capitals,
            ScrambleMode.Lowercase => SmallLetters,
            ScrambleMode.Numerals => Digits,
            ScrambleMode.Custom => scrambleChars,
            _ => "",
        };

    protected override void Rewind(Text subject) => subject.text = from;

    protected override Tween Begin(Text subject)
    {
        // Looked up once: a change of language during the typing shows only at the last step,
        // which sets the key.
        var words = Localization.Transition(to);
        var letterEnds = LetterEnds(words);
        return Tweens
            .Value(0, letterEnds.Count, duration, count => Type(subject, words, letterEnds, (int)count))
            .BoundTo(subject);
    }

    /// <summary>
    /// Gives, for each visible letter, the index just past it, so a cut there keeps the tags before
    /// it whole. With rich text on, "&lt;b&gt;Hi&lt;/b&gt;" gives 4 and 5. A "&lt;" with no "&gt;"
    /// after it counts as a letter.
    /// </summary>
    private List<int> LetterEnds(string words)
    {
        var ends = new List<int>();
        for (var i = 0; i < words.Length; i++)
        {
            if (richTextEnabled && words[i] == '<' && words.IndexOf('>', i) is > 0 and var tagEnd)
                i = tagEnd;
            else
                ends.Add(i + 1);
        }

        return ends;
    }

    /// <summary>Once typed out, the words follow a change of language as any text does.</summary>
    private void Type(Text subject, string words, List<int> letterEnds, int count)
    {
        // An empty text has no letters, so the first step already sets the key. A closing tag at
        // the very end also appears only here.
        if (count >= letterEnds.Count)
            subject.SetKey(to);
        else
            subject.text = Typed(words, letterEnds, count);
    }

    private string Typed(string words, List<int> letterEnds, int count)
    {
        // The count can fall below zero with an ease that overshoots, hence the guards here and in
        // the loop. For "<b>Hi</b>" a count of 1 gives "<b>H".
        var typed = new StringBuilder(count > 0 ? words[..letterEnds[count - 1]] : "");
        // One random character per untyped letter, drawn anew at each step; tags among them are
        // left out, and an empty Noise adds nothing.
        for (var i = Math.Max(0, count); i < letterEnds.Count && Noise.Length > 0; i++)
            typed.Append(Noise[Rng.Range(0, Noise.Length)]);
        return typed.ToString();
    }
}
