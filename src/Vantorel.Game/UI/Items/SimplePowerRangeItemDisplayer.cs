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
        var isCurrent = Model?.IsCurrentRange ?? false;
        txtName?.text = Localization.Transition(Model?.NameRange ?? "");
        imgIcon?.sprite = Model?.ImgIcon;
        imgIcon?.Enabled = Model is not null;
        imgName?.color = Model?.ImgNameNormal ?? default;
        imgName?.Object.Active = Model is not null && !isCurrent;
        imgNameSelected.Present(Model?.ImgNameSelected, isCurrent);
        imgBGSelected?.Object.Active = isCurrent;
        imgArrow?.Object.Active = isCurrent;
    }
}

public class PowerRangeCollectionDisplayer : CollectionDisplayer<SimplePowerRangeItemDisplayer, CombatPowerRange>;
