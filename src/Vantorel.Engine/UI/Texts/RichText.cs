using System.Globalization;

namespace Vantorel.Engine.UI.Texts;

/// <summary>One character or icon of a text.</summary>
/// <param name="Color">Null for the text's own colour.</param>
internal readonly record struct Letter(char Character, Font Font, float Size, Color? Color, Sprite? Icon = null)
{
    public const float IconSize = 1.25f;

    public bool IsSpace => Character == ' ';

    public float Advance => Size * (Icon is null ? Font.Advance(Character) : IconSize);
}

/// <summary>
/// Reads the tags <c>b</c>, <c>color</c>, <c>size</c>, <c>icon</c>, <c>sprite</c> and <c>br</c>. Each kind of tag is opened
/// and closed on its own, so bad nesting does no harm, and what is no tag stays as it is written.
/// </summary>
internal sealed class RichText
{
    /// <summary>Stands for an icon among the letters.</summary>
    public const char IconMark = '\uFFFC';

    private const string IconFolder = "Art/Icons";

    private static readonly RichText shared = new();

    private readonly Stack<Color?> colors = new();
    private readonly Stack<float> sizes = new();
    private int boldDepth;
    private List<Letter> letters = [];
    private TextStyle style;

    public static void Parse(string text, TextStyle style, List<Letter> letters)
    {
        letters.Clear();
        shared.colors.Clear();
        shared.sizes.Clear();
        (shared.boldDepth, shared.letters, shared.style) = (0, letters, style);
        shared.Read(text);
    }

    private static Color? ColorOf(ReadOnlySpan<char> value) =>
        Color.TryParseHex(value, out var color) || Palette.TryGet(value.ToString(), out color) ? color : null;

    /// <summary>An icon is named by its path, its path among the icons, or only its own name.</summary>
    private static Sprite? IconOf(string name) =>
        Assets
            .List(IconFolder)
            .Select(family => $"{family}/{name}")
            .Concat([$"{IconFolder}/{name}", name])
            .Where(Assets.Exists)
            .Select(path => Assets.Load<object>(path) as Sprite)
            .FirstOrDefault(sprite => sprite is not null);

    private void Read(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (
                style.Rich
                && text[i] == '<'
                && text[i..].IndexOf('>') is > 1 and var end
                && Apply(text.Slice(i + 1, end - 1))
            )
                i += end;
            else if (text[i] != '\r')
                Add(style.UpperCase ? char.ToUpperInvariant(text[i]) : text[i]);
        }
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        var split = tag.IndexOf('=');
        var value = split < 0 ? [] : tag[(split + 1)..].Trim(" \"");
        switch ((split < 0 ? tag : tag[..split]).Trim())
        {
            case "b":
                boldDepth++;
                return true;
            case "/b":
                boldDepth = Math.Max(0, boldDepth - 1);
                return true;
            case "color":
                colors.Push(ColorOf(value));
                return true;
            case "/color":
                colors.TryPop(out _);
                return true;
            case "size":
                sizes.Push(SizeOf(value));
                return true;
            case "/size":
                sizes.TryPop(out _);
                return true;
            case "br":
                Add('\n');
                return true;
            case "icon" when IconOf(value.ToString()) is { } icon:
                Add(IconMark, icon);
                return true;
            // <sprite="sheet" name=coin>: there are no sheets here, so only the last name counts.
            case "sprite" when IconOf(value[(value.LastIndexOf('=') + 1)..].Trim('"').ToString()) is { } named:
                Add(IconMark, named);
                return true;
            default:
                return false;
        }
    }

    private float SizeOf(ReadOnlySpan<char> value)
    {
        if (
            !float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number)
            || number is not (> 0 and < 1000)
        )
            return style.Size;
        return value is [.., '%'] ? style.Size * number / 100 : number;
    }

    private void Add(char character, Sprite? icon = null) =>
        letters.Add(
            new(
                character,
                boldDepth > 0 && style.Font == Font.Body ? Font.Bold : style.Font,
                sizes.TryPeek(out var size) ? size : style.Size,
                colors.TryPeek(out var color) ? color : null,
                icon
            )
        );
}

/// <summary>What, beside its words, decides a text's letters.</summary>
internal readonly record struct TextStyle(Font Font, float Size, bool Rich, bool UpperCase);
