using Vantorel.Match;
using DroneDifficult = Vantorel.Match.SideModes.DroneLevelCollection.DifficultData;
using DroneLevel = Vantorel.Match.SideModes.DroneLevelCollection.LevelData;

namespace Vantorel.Hud.Starts;

/// <summary>A difficulty of a drone level, and the level it belongs to.</summary>
public record struct DifficultViewModel(DroneLevel LevelData, DroneDifficult DifficultData);

/// <summary>One difficulty in the drone level start popup: its icon, name and the ship that it is flown with.</summary>
public class DroneDifficultView : View<DifficultViewModel>
{
    private const float LockedAlpha = 0.5f;

    public ImageElement difficultIcon = new();
    public TMPElement difficultText = new();
    public ItemView? shipView;
    public ImageElement highlight = new();
    public ImageElement selectGO = new();
    public ButtonBaseElement selectButton = new();

    private Action<DroneDifficultView>? onSelect;

    public ImageElement DifficultIcon => difficultIcon;
    public TMPElement DifficultText => difficultText;
    public ItemView? ShipView => shipView;
    public ImageElement Highlight => highlight;
    public ButtonBaseElement SelectButton => selectButton;
    public ImageElement SelectGO => selectGO;

    public DroneDifficultView OnSelect(Action<DroneDifficultView>? action)
    {
        onSelect = action;
        return this;
    }

    public override void Show()
    {
        if (Model.DifficultData is not { } difficult)
        {
            selectButton.SetInteractable(false);
            return;
        }

        if (GameResource.ShipData.GetShipById(difficult.ShipRequire) is not { } ship)
            return;

        // A ship without that skin cannot be flown in it, any more than in a locked one.
        var alpha = ship.GetSkinByIndex(difficult.SkinRequire) is { Unlocked: true } ? 1 : LockedAlpha;
        selectButton.SetInteractable(alpha >= 1);
        difficultIcon.SetAlpha(alpha);
        highlight.SetAlpha(alpha);
        shipView?.SetModel(new ItemStack(difficult.ShipRequire, difficult.SkinRequire + 1)).Show();
        shipView?.ItemIcon.SetAlpha(alpha);
        difficultIcon.SetOverrideSprite(GameResource.DroneLevelCollection.GetDifficultSprite(difficult.Difficult));
        difficultText.SetText(difficult.Difficult.ToLocalizeKey());
        Deselect();
    }

    public void Select()
    {
        highlight.SetAlpha(1);
        selectGO.SetVisible(true);
    }

    public void Deselect()
    {
        highlight.SetAlpha(LockedAlpha);
        selectGO.SetVisible(false);
    }

    protected override void OnStarted() => selectButton.AddListener(() => onSelect?.Invoke(this));
}
