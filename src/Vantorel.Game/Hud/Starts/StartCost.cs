using Vantorel.Frontend.Head;

namespace Vantorel.Hud.Starts;

/// <summary>The price of starting a match, and the energy offer for a player who cannot pay it.</summary>
public static class StartCost
{
    /// <summary>Counts what the player holds, so that an infinite item always pays and an empty cost is free.</summary>
    public static bool IsHeld(ItemStack cost) => GameResource.PlayerInventory.GetItem(cost.id).Amount >= cost.amount;

    /// <summary>Takes the cost, or offers energy with the top bar in view and takes nothing.</summary>
    /// <returns>Whether the cost was paid.</returns>
    public static bool TryPay(ItemStack cost)
    {
        if (!IsHeld(cost))
        {
            OfferEnergy();
            return false;
        }

        if (!cost.IsEmpty)
            GameResource.PlayerInventory.Remove(cost);
        return true;
    }

    /// <summary>Opens the energy offer over everything, and hides the top bar again afterwards if it was not there.</summary>
    public static BuyEnergyPopup OfferEnergy()
    {
        var head = HeadHUD.Optional;
        var barWasShown = head?.GetFrameOnTop() is HeadPanel;
        if (head is not null && !barWasShown)
            HeadHUD.ShowBar();

        var offer = PopupHUD.Instance.Show<BuyEnergyPopup>();
        offer.OnOneTimeHide(() =>
        {
            if (!barWasShown && head.Exists() && head!.ContainsActiveFrame<HeadPanel>())
                head.Hide<HeadPanel>();
        });
        return offer;
    }
}
