using System.Text;

namespace Vantorel.RedDot.Nodes;

/// <summary>For each kind of fragment, whether enough are held to claim what it makes.</summary>
public class StorageSpinNode : UNode
{
    protected override void OnBuild(StringBuilder builder)
    {
        foreach (var fragment in ItemDatabase.GetAllItem().OfType<ItemFragment>())
            builder.Append(DotRules.Digit(DotRules.FragmentClaimable(fragment)));
    }
}
