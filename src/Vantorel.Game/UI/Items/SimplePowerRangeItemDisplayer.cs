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

    public override void Show()
    {
        if (Model is not { } range)
        {
            SetName("")
                .SetIcon(null)
                .SetImageName(default, false)
                .SetImageNameSelected(null, false)
                .SetShowBgSelected(false)
                .SetShowArrow(false);
            imgIcon?.Enabled = false;
            return;
        }

        var current = range.IsCurrentRange;
        imgIcon?.Enabled = true;
        SetName(Localization.Transition(range.NameRange))
            .SetIcon(range.ImgIcon)
            .SetImageName(range.ImgNameNormal, !current)
            .SetImageNameSelected(range.ImgNameSelected, current)
            .SetShowBgSelected(current)
            .SetShowArrow(current);
    }

    public SimplePowerRangeItemDisplayer SetName(string text)
    {
        txtName?.text = text;
        return this;
    }

    public SimplePowerRangeItemDisplayer SetIcon(Sprite? sprite)
    {
        imgIcon?.sprite = sprite;
        return this;
    }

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
