using Vantorel.UI.Tabs;

namespace Vantorel.UI.Settings;

/// <summary>Ties two tabs to the way the ship is steered: by dragging, or by following the pointer.</summary>
public sealed class ControlListener : Component, IFrameTabListener
{
    public required FrameTabController controller;

    private bool showsStoredChoice;

    public void OnTabChange(int index) => PrefData.PlayerMoveType = index;

    // A tab that selects itself on being activated must not overwrite the player's choice.
    public void ForceTabChange(int index)
    {
        if (showsStoredChoice)
            OnTabChange(index);
    }

    protected override void OnEnabled()
    {
        showsStoredChoice = false;
        controller.ForceSwitchTab(PrefData.PlayerMoveType, () => showsStoredChoice = true);
    }
}
