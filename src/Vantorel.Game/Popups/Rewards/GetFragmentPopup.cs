namespace Vantorel.Popups.Rewards;

/// <summary>Shows the fragment that the player has received.</summary>
public class GetFragmentPopup : MessagePopup
{
    public ItemView? fragmentView;

    public ItemView? FragmentView => fragmentView;

    public GetFragmentPopup SetRewards(IItemInstance item)
    {
        fragmentView.Present(item);
        return this;
    }
}
