/*
 * Runs the base item drawing first, then colours and names the rank, which exists only when the
 * model's item is an ItemShipConsume.
 */
namespace Vantorel.UI.Items;

/// <summary>Shows a rental pass with the rank of its ship.</summary>
public class ShipView : ItemView
{
    public ImageElement background = new();
    public ImageElement rankGroup = new();
    public TMPElement rankText = new();

    public override void Show()
    {
        base.Show();
        var rank = (Model?.Item as ItemShipConsume)?.ship.rankInfo;
        // Set before the early return, so a reused view drops its last rank's colour.
        background.SetColor(rank?.color ?? Color.White);
        rankGroup.SetVisible(rank is not null);
        if (rank is null)
            return;

        rankGroup.SetColor(rank.color);
        rankText.SetText(rank.name);
    }
}
