/*
 * Fills the text and background of one multiplier slice; each setter passes over a part that is
 * not set and returns the slice, so calls can be chained.
 */
namespace Vantorel.Shop.Spins;

/// <summary>One slice of the multiplier wheel.</summary>
public class SpinBonusDisplayer : Component
{
    public Image? background;
    public Text? contentText;

    public SpinBonusDisplayer SetContent(string content, bool show = true)
    {
        if (contentText is null)
            return this;

        contentText.Object.Active = show;
        // A text that is being hidden keeps its old content.
        if (show)
            contentText.text = content;
        return this;
    }

    public SpinBonusDisplayer SetBackgroundAlpha(float alpha, bool show = true)
    {
        if (background is null)
            return this;

        background.Object.Active = show;
        if (show)
            background.Alpha = alpha;
        return this;
    }
}
