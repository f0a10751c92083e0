/*
 * Draws one combat power range through small setters that return the displayer, so Show can chain
 * them. Whether the range is the player's own decides which pieces are active: the selected name,
 * background and arrow, or else the plain name. Without a model the texts are emptied and the
 * pieces hidden, so a reused row keeps nothing of its last range.
 */
namespace Vantorel.UI.Items;

/// <summary>One range of combat power, marked when it is the player's own.</summary>
public class SimplePowerRangeItemDisplayer : View<CombatPowerRange>
{
    public Image? imgIcon;
    public Image? imgName;
    public Image? imgNameSelected;
    public Image? imgBGSelected;
    public Image? imgArrow;
    public Text? txtName;

    /// <summary>The powers that the range spans: from its least to the last before the next, or its least and up.</summary>
    public Text? txtRange;

    public override void Show()
    {
        if (Model is not { } range)
        {
            SetName("")
                .SetRange("")
                .SetIcon(null)
                .SetImageName(default, false)
                .SetImageNameSelected(null, false)
                .SetShowBgSelected(false)
                .SetShowArrow(false);
            // SetIcon changes only the sprite, so the image must be disabled here and enabled
            // again once a model arrives.
            imgIcon?.Enabled = false;
            return;
        }

        // Read once, so the two name images always swap together: one is shown exactly when the
        // other is hidden.
        var current = range.IsCurrentRange;
        imgIcon?.Enabled = true;
        SetName(Phrase.Key(range.NameRange))
            .SetRange(Span(range))
            .SetIcon(range.ImgIcon)
            .SetImageName(range.ImgNameNormal, !current)
            .SetImageNameSelected(range.ImgNameSelected, current)
            .SetShowBgSelected(current)
            .SetShowArrow(current);
    }

    public SimplePowerRangeItemDisplayer SetName(Phrase text)
    {
        txtName?.Say(text);
        return this;
    }

    public SimplePowerRangeItemDisplayer SetRange(string text)
    {
        txtRange?.text = text;
        return this;
    }

    /// <summary>
    /// MaxRange is exclusive, hence the minus one: 1000 to 5000 gives "1,000 – 4,999" in English. A
    /// MaxRange of int.MaxValue means no upper end and gives "1,000+".
    /// </summary>
    public static string Span(CombatPowerRange range) =>
        range.MaxRange == int.MaxValue
            ? Power(range.MinRange) + "+"
            : Power(range.MinRange) + " – " + Power(range.MaxRange - 1);

    private static string Power(int power) => power.GetGroupedString();

    public SimplePowerRangeItemDisplayer SetIcon(Sprite? sprite)
    {
        imgIcon?.sprite = sprite;
        return this;
    }

    /// <summary>
    /// Takes a colour where the selected name takes a sprite: the plain name keeps its picture and
    /// is only tinted.
    /// </summary>
    public SimplePowerRangeItemDisplayer SetImageName(Color color, bool show)
    {
        imgName?.color = color;
        imgName?.Object.Active = show;
        return this;
    }

    public SimplePowerRangeItemDisplayer SetImageNameSelected(Sprite? sprite, bool show)
    {
        imgNameSelected.Present(sprite, show);
        return this;
    }

    public SimplePowerRangeItemDisplayer SetShowBgSelected(bool show)
    {
        imgBGSelected?.Object.Active = show;
        return this;
    }

    public SimplePowerRangeItemDisplayer SetShowArrow(bool show)
    {
        imgArrow?.Object.Active = show;
        return this;
    }
}

public class PowerRangeCollectionDisplayer : CollectionDisplayer<SimplePowerRangeItemDisplayer, CombatPowerRange>;
