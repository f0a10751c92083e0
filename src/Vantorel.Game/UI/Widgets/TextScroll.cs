namespace Vantorel.UI.Widgets;

/// <summary>Runs the text of its object sideways, as a marquee. The text needs <c>overflow</c>, no wrapping and a mask.</summary>
public class TextScroll : Component
{
    private const int UpdateRate = 3;

    /// <summary>Pixels per second; negative is to the left.</summary>
    public float speed = -100;

    public bool overflowOnly = true;

    private Text? label;
    private int offsetFrame;

    protected override void OnCreate()
    {
        label = Object.Get<Text>();

        // Spreads the work of many labels over the frames.
        offsetFrame = Rng.Range(0, UpdateRate);
    }

    protected override void Update()
    {
        if (label is null || (Time.Frame + offsetFrame) % UpdateRate != 0)
            return;

        var (textWidth, boxWidth) = (label.PreferredSize.X, label.Rect.Width);
        if (overflowOnly && boxWidth >= textWidth)
        {
            label.margin = default;
            return;
        }

        var travelled = label.margin.left - boxWidth + speed * UpdateRate * Time.Delta;
        if (textWidth + boxWidth > 0)
            label.margin.left = travelled % (textWidth + boxWidth) + boxWidth;
    }
}
