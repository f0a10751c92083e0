/*
 * Draws one fragment row in one of three states: nothing left to claim, still collecting, or ready
 * to claim. Show picks the state from the inventory entry in Model and from the reward that the
 * fragment leads to. The owner calls OnClaim after Show, and a click on the claim button passes
 * the row back through that callback.
 */
using Vantorel.Data.Cards;
using Vantorel.UI.Bars;

namespace Vantorel.Popups.Fragments;

/// <summary>A fragment that the player collects, with how far it is from its skin or card level.</summary>
public class StorageFragmentView : View<IItemInstance>
{
    public ImageElement itemIcon = new();
    public TMPElement itemName = new();
    public ProgressBar? progressBar;
    public ItemView? fragmentView;
    public required ButtonBase claimButton;
    public UNotiGraphic notiGraphic = new();

    private Action<StorageFragmentView>? onClaim;

    public StorageFragmentView OnClaim(Action<StorageFragmentView>? action)
    {
        onClaim = action;
        return this;
    }

    public override void Show()
    {
        // A row can be shown again for another model, so the old callback is dropped and the owner
        // has to call OnClaim after each Show.
        onClaim = null;
        notiGraphic.SetState(false);
        if (Model is null)
            return;

        itemIcon.SetSprite(Model.Item?.Icon);
        fragmentView.Present(Model);
        if (Model.Item is not ItemFragment fragment)
            return;

        // A skin or level that does not exist can never be claimed, also on a row that showed a claim before.
        var name = fragment.item.Item switch
        {
            Ship ship when ship.GetSkinByIndex(fragment.item.Amount - 1) is not null => "Generic/txt_skin",
            ItemCard card when card.GetCardLevel(fragment.item.Amount) is not null => "Card/title_card",
            _ => "",
        };
        // An empty name means that the reward does not exist. Both that case and an unlocked
        // reward hide the button and the bar, but only the unlocked one is labelled as owned.
        if (name.Length == 0 || FragmentTarget.CheckUnlocked(fragment))
        {
            itemName.SetText(name.Length == 0 ? "" : "LocalShop/txt_owned", name.Length > 0);
            claimButton.Object.Active = false;
            progressBar?.Object.Active = false;
            return;
        }

        itemName.SetText(name);
        var (owned, need) = (Model.Amount, fragment.fragmentRequire);
        // Reaching the count exactly is enough: 20 of 20 swaps the amount and the bar for the
        // claim button.
        var ready = owned >= need;
        claimButton.Object.Active = ready;
        notiGraphic.SetState(ready);
        fragmentView?.Object.Active = !ready;
        progressBar?.Object.Active = !ready;
        if (ready)
            return;

        fragmentView?.ItemAmount.SetText(owned.GetCurrencyString() + "/" + need.GetCurrencyString(), false);
        // The cast keeps the fraction, so 5 of 20 fills 0.25 where a division of whole numbers
        // would give 0.
        progressBar?.SetPrimaryFillAmount(need > 0 ? (float)owned / need : 1);
    }

    /// <summary>
    /// The callback is read at the click, so OnClaim can replace it without touching the button's
    /// listener.
    /// </summary>
    protected override void OnStarted() => claimButton.AddListener(() => onClaim?.Invoke(this));
}
