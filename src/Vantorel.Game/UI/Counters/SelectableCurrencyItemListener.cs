namespace Vantorel.UI.Counters;

/// <summary>A counter of the top bar, whose buy mark shows while its button works.</summary>
public class SelectableCurrencyItemListener : SelectableItemListener, INamedButton
{
    public SceneObject? buyIcon;

    /// <summary>What analytics calls its button.</summary>
    public string nameButton = "";

    public string NameButton => nameButton;

    public override SelectableItemListener SetSelectButtonState(bool interactable, bool show = true)
    {
        buyIcon?.Active = interactable;
        return base.SetSelectButtonState(interactable, show);
    }
}

public class SelectableEnergyItemListener : SelectableCurrencyItemListener;
