namespace Vantorel.Engine.UI.Controls;

/// <summary>Lets at most one of the toggles below it be on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click on the toggle that is on switches it off. Code always can.</summary>
    public bool allowSwitchOff;

    public IEnumerable<Toggle> Toggles =>
        Object.GetAllInChildren<Toggle>(includeInactive: true).Where(toggle => toggle.Group == this);

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in Toggles.Where(toggle => toggle != chosen))
            toggle.IsOn = false;
    }
}
