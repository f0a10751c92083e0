using System.Text;

namespace Vantorel.RedDot.Nodes;

/// <summary>For each chest sold in the shop, whether the player has one to open.</summary>
public class ChestNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        foreach (var chest in ItemDatabase.GetAllChest(ChestTypes.Shop))
            builder.Append(DotRules.Digit(GameResource.PlayerInventory.GetItem(chest.Id).Amount >= 1));
    }
}
