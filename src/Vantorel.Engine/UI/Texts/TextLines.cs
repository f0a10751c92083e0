namespace Vantorel.Engine.UI.Texts;

/// <summary>A run of letters on one line.</summary>
/// <param name="Size">The font size of its largest letter.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Size);

/// <summary>Letters broken into lines at some width, and kept until the letters or the width change.</summary>
internal sealed class TextLines(List<Letter> letters)
{
    private const float Slack = 0.05f;

    private float? brokenAt;
    private float summedSizes;

    public List<TextLine> Lines { get; } = [];

    public float Width { get; private set; }

    /// <summary>A word was longer than a line.</summary>
    public bool SplitsWord { get; private set; }

    public float Height(float lineSpacing) => summedSizes * lineSpacing;

    /// <summary>The space above the first line and below the last may stick out of the box.</summary>
    public bool FitIn(Vector2 box, float lineSpacing) =>
        Lines.Count == 0
        || (Width <= box.X + Slack && Height(lineSpacing) - (lineSpacing - 1) * Lines[0].Size <= box.Y + Slack);

    public void Forget() => brokenAt = null;

    public TextLines BreakAt(float width)
    {
        if (brokenAt == width)
            return this;

        (brokenAt, Width, summedSizes, SplitsWord) = (width, 0, 0, false);
        Lines.Clear();
        for (var start = 0; start < letters.Count; )
        {
            var end = EndOfLine(start, width);
            AddLine(start, end);
            start = end < letters.Count && letters[end].Character is ' ' or '\n' ? end + 1 : end;
        }

        return this;
    }

    private int EndOfLine(int start, float width)
    {
        var (pen, lastSpace) = (0f, -1);
        for (var i = start; i < letters.Count; i++)
        {
            if (letters[i].Character == '\n')
                return i;

            pen += letters[i].Advance;
            if (letters[i].IsSpace)
                lastSpace = i;
            else if (pen > width + Slack && i > start)
            {
                SplitsWord |= lastSpace < 0;
                return lastSpace < 0 ? i : lastSpace;
            }
        }

        return letters.Count;
    }

    private void AddLine(int start, int end)
    {
        while (end > start && letters[end - 1].IsSpace)
            end--;

        var (width, size) = (0f, letters[start].Size);
        for (var i = start; i < end; i++)
        {
            width += letters[i].Advance;
            size = MathF.Max(size, letters[i].Size);
        }

        Lines.Add(new(start, end, width, size));
        Width = MathF.Max(Width, width);
        summedSizes += size;
    }
}
