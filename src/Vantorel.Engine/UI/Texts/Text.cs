namespace Vantorel.Engine.UI.Texts;

/// <summary>Rich text that wraps and shrinks to fit its rectangle. It is laid out only when it is drawn or measured.</summary>
public class Text : Graphic, IMeasurable
{
    /// <summary>Nothing is readable below this size.</summary>
    public const float SmallestSize = 20;

    private const float ShadowDrop = 0.07f;

    /// <summary>Shown in the player's language, for as long as <see cref="text"/> is null.</summary>
    public string key = "";

    /// <summary>Shown as it stands, instead of the key.</summary>
    public string? text;
    public float size = 28;
    public Font? font;
    public Alignment align = Alignment.Center;
    public Insets margin;
    public bool wrap = true;

    /// <summary>Runs out of its rectangle on purpose, as a marquee does, instead of shrinking.</summary>
    public bool overflow;
    public bool upperCase;
    public bool richText = true;
    public float lineSpacing = 1.25f;
    public Color? shadow;
    public Color? outline;
    public float outlineWidth = 2.5f;

    private (string Key, int Version, string Words) translated = ("", 0, "");

    /// <summary>What fills the translation's {0}, {1} and so on. Replaced whole, never changed in place.</summary>
    private object?[] filling = [];

    /// <summary>Puts its words together from translations, in place of a key.</summary>
    private Func<string>? compose;

    /// <summary>The words that it shows, with their tags.</summary>
    public string Value
    {
        get => text ?? Translate();
        set => text = value;
    }

    /// <summary>What the player reads: the words without their tags.</summary>
    public string PlainText =>
        string.Concat(Block.Letters.Where(letter => letter.Icon is null).Select(letter => letter.Character));

    /// <summary>The room that it needs without wrapping or shrinking, not counting its margin.</summary>
    public Vector2 PreferredSize => new(Block.NaturalWidth, Block.HeightAt(float.PositiveInfinity, lineSpacing));

    public float PreferredWidth => Block.NaturalWidth + margin.Total.X;

    /// <summary>The font size that it has shrunk to.</summary>
    public float FittedSize => ScaledSize * Fit(CurrentArea).Scale;

    /// <summary>Whether it does not fit its rectangle even at the smallest size.</summary>
    public bool IsClipped => Fit(CurrentArea).IsClipped;

    /// <summary>Whether a word is broken over two lines even at the smallest size.</summary>
    public bool SplitsWord => Fit(CurrentArea).Fitted.SplitsWord;

    private protected override bool Overflows => overflow || Object.Get<Rect>() is null;

    private TextBlock Block => (field ??= new()).Holding(Value, new(Face, ScaledSize, richText, upperCase));

    private Font Face => font ?? Font.Body;

    private float ScaledSize => size * Face.Scale;

    private Bounds CurrentArea =>
        Object.Get<Rect>() is null && Object.GetInParents<Canvas>() is null ? default : Object.Area();

    /// <summary>Goes back to showing a translation, which then follows the language, filled with these words.</summary>
    public void SetKey(string newKey, params object?[] words) =>
        (key, text, filling, compose, translated) = (newKey, null, words, null, ("", -1, ""));

    /// <summary>Shows words put together in code from translations, and puts them together again after a change of language.</summary>
    public void SetWords(Func<string> words) =>
        (key, text, filling, compose, translated) = ("", null, [], words, ("", -1, ""));

    /// <summary>Shows the phrase: words as they stand stay, the others follow the language.</summary>
    public void Say(Phrase phrase) => phrase.ShowIn(this);

    public float PreferredHeightAt(float width) =>
        Block.HeightAt(wrap ? width - margin.Total.X : float.PositiveInfinity, lineSpacing) + margin.Total.Y;

    protected override void Draw(DrawList list, Bounds area, in Matrix3x2 pose, Shade shade)
    {
        var block = Fit(area);
        var pen = new TextPen(list, margin.Shrink(area), align.ToPoint(), lineSpacing, pose, shade);
        var thickness = outline is null ? 0 : outlineWidth / ScaledSize;
        if (shadow is { } shadowColor)
            pen.WriteSilhouette(block, Faded(shadowColor), thickness, new(0, -size * block.Scale * ShadowDrop));
        if (outline is { } outlineColor)
            pen.WriteSilhouette(block, Faded(outlineColor), thickness, Vector2.Zero);
        pen.Write(block, color);
    }

    private Color Faded(Color backing) => backing.WithAlpha(backing.A * color.A);

    /// <summary>A text in the world with no rectangle is only aligned to its object.</summary>
    private TextBlock Fit(Bounds area)
    {
        var box = area == default ? new(float.PositiveInfinity) : margin.Shrink(area).Size;
        return Block.FittedTo(
            overflow ? new(wrap ? box.X : float.PositiveInfinity, float.PositiveInfinity) : box,
            wrap,
            lineSpacing
        );
    }

    private string Translate()
    {
        if (translated.Key != key || translated.Version != Translations.Version)
            translated = (key, Translations.Version, Composed());
        return translated.Words;
    }

    private string Composed() =>
        compose is not null ? compose()
        : key.Length == 0 ? ""
        : Phrase.Fill(Translations.Of(key), filling);
}
