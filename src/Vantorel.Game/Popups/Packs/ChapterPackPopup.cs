/*
 * Looks up the saved chapter pack on each showing and passes it to the seller. A completed
 * purchase clears the saved sale, announces the change and closes the popup.
 */
using Vantorel.Data.Packs;
using Vantorel.Services.Purchases;
using Vantorel.Shop.Views;

namespace Vantorel.Popups.Packs;

/// <summary>Sells the pack of the chapter sale that the profile holds; buying it ends the sale.</summary>
public class ChapterPackPopup : DOTweenFrame
{
    public PackSeller? seller;
    public ButtonBase? closeButton;

    public override string GetCurrentNameFrame() => "menuChapterPack";

    protected override void OnCreate() => closeButton?.AddListener(() => OnBack());

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        var pack = IAPData.GetPackItem(PrefSaver.instance.ChapterPackId);
        // Without a seller or a known pack there is nothing to offer, so the popup closes as soon
        // as it is shown.
        if (!seller.Exists() || pack is null)
        {
            Hide();
            return;
        }

        seller.Show(pack);
        seller.OnCompleted(OnBought);
    }

    private void OnBought(Pack pack)
    {
        PrefSaver.instance.ChapterPackId = -1;
        // An end time one hour in the past makes ChapterPackButton.IsSaleOn false. It is set
        // before the dispatch because the button reads it when it hears the event.
        PrefSaver.instance.ChapterPackSaleTime = Clock.Now.AddHours(-1);
        EventDispatcher.Instance.Dispatch(new EventKey.OnProductUpdated());
        Hide();
    }
}
