namespace Vantorel.Popups.Fragments;

/// <summary>Locked before unlocked, and among the locked those that can be claimed first; then by the target's id.</summary>
public sealed class FragmentComparer : IComparer<ItemFragment>
{
    public int Compare(ItemFragment? x, ItemFragment? y)
    {
        if (x is null || y is null)
            return x is null ? (y is null ? 0 : 1) : -1;

        var xUnlocked = FragmentTarget.CheckUnlocked(x);
        var yUnlocked = FragmentTarget.CheckUnlocked(y);
        if (xUnlocked != yUnlocked)
            return xUnlocked ? 1 : -1;

        if (!xUnlocked)
        {
            var xClaimable = FragmentTarget.CheckCanClaim(x);
            if (xClaimable != FragmentTarget.CheckCanClaim(y))
                return xClaimable ? -1 : 1;
        }

        return x.item.Id.CompareTo(y.item.Id);
    }
}
