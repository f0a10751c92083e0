namespace Vantorel.Engine.UI.Texts;

/// <summary>The letters of one text, with its measurements and its fit, each kept until what it depends on changes.</summary>
internal sealed class TextBlock
{
    private readonly TextLines unwrapped;
    private readonly TextLines measured;
    private (string Words, TextStyle Style) source;
    private (Vector2 Box, bool Wrap, float LineSpacing)? fittedTo;

    public TextBlock() => (unwrapped, measured, Fitted) = (new(Letters), new(Letters), new(Letters));

    public List<Letter> Letters { get; } = [];

    /// <summary>The lines of the last fit, before <see cref="Scale"/>.</summary>
    public TextLines Fitted { get; }

    public float Scale { get; private set; } = 1;

    public bool IsClipped { get; private set; }

    public float NaturalWidth => unwrapped.BreakAt(float.PositiveInfinity).Width;

    public float HeightAt(float width, float lineSpacing) =>
        (width >= NaturalWidth ? unwrapped : measured.BreakAt(width)).Height(lineSpacing);

    public TextBlock Holding(string words, TextStyle style)
    {
        if (source == (words, style))
            return this;

        source = (words, style);
        RichText.Parse(words, style, Letters);
        unwrapped.Forget();
        measured.Forget();
        Fitted.Forget();
        fittedTo = null;
        return this;
    }

    /// <summary>Finds the largest size, in steps of a pixel, at which the text fits with its words whole.</summary>
    public TextBlock FittedTo(Vector2 box, bool wrap, float lineSpacing)
    {
        if (fittedTo == (box, wrap, lineSpacing))
            return this;

        fittedTo = (box, wrap, lineSpacing);
        for (var size = source.Style.Size; ; size = MathF.Max(Text.SmallestSize, size - 1))
        {
            Scale = Numbers.Ratio(size, source.Style.Size);
            Fitted.BreakAt(wrap ? box.X / Scale : float.PositiveInfinity);
            IsClipped = !Fitted.FitIn(box / Scale, lineSpacing);
            if (size <= Text.SmallestSize || !(IsClipped || Fitted.SplitsWord))
                return this;
        }
    }
}
