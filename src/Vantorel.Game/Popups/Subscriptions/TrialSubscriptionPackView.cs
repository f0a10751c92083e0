using Vantorel.Data.Packs;
using Vantorel.Shop.Views;

namespace Vantorel.Popups.Subscriptions;

/// <summary>A subscription's free days and the weekly price that follows them.</summary>
public class TrialSubscriptionPackView : PackView
{
    public Text? trialText;

    public override void Show()
    {
        base.Show();
        if (Model is SubscriptionPack pack)
            trialText?.Say(
                Phrase.Key("LocalShop/txt_trial_then_weekly", pack.FreeTrialDay, pack.CurrentLocalizedPriceString)
            );
    }
}
