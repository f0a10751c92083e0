using Vantorel.UI.Slots;

namespace Vantorel.Frontend.StartItems;

/// <summary>The row for a rental ship before a battle. It is made ready, and lists nothing yet.</summary>
public sealed class SpaceshipConsumeSelector : Component
{
    public SelectableItemView? shipViewTemplate;
    public SceneObject? shipViewLayout;

    public ViewTable<SelectableItemView, IItemInstance>? ShipViewTable { get; private set; }

    public void Show()
    {
        if (ShipViewTable is null && shipViewTemplate is not null && shipViewLayout is not null)
            ShipViewTable = new(shipViewTemplate, shipViewLayout);
    }
}
