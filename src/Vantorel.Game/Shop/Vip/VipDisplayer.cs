/*
 * Draws the parts common to VIP level views, and hides all four when there is no model. Show goes
 * through the public setters, each of which skips no other part and can be called alone.
 */
using Vantorel.Data.Vips;

namespace Vantorel.Shop.Vip;

/// <summary>A VIP level's badge, name and words.</summary>
public class VipDisplayer : View<ItemVip>
{
    public Image? iconImage;
    public Text? nameText;
    public Text? descriptionText;
    public Image? nameIcon;

    public override void Show()
    {
        var vip = Model;
        SetIcon(vip?.Icon, vip is not null);
        SetNameIcon(vip?.NameIcon, vip is not null);
        SetName(vip is null ? null : Phrase.Key(vip.DisplayName), vip is not null);
        SetDescription(vip is null ? null : Phrase.Key(vip.DisplayDescription), vip is not null);
    }

    /// <summary>
    /// The setters return VipDisplayer, so in a chain on a derived view its own setters must come
    /// first.
    /// </summary>
    public VipDisplayer SetIcon(Sprite? icon, bool show)
    {
        iconImage.Present(icon, show);
        return this;
    }

    public VipDisplayer SetNameIcon(Sprite? icon, bool show)
    {
        nameIcon.Present(icon, show);
        return this;
    }

    public VipDisplayer SetName(Phrase content, bool show)
    {
        nameText.Present(content, show);
        return this;
    }

    public VipDisplayer SetDescription(Phrase content, bool show)
    {
        descriptionText.Present(content, show);
        return this;
    }
}
