/*
 * Draws one card from its model and reports a tap on it. Show drives the chainable setters, each
 * of which skips a widget that isn't assigned, so a layout may leave some out. The button is wired
 * once in OnCreate and calls whatever callback OnSelect stored last. The list class at the end
 * pairs this view with its card model.
 */
using Vantorel.Data.Cards;

namespace Vantorel.Frontend.Cards;

/// <summary>A card in the list: its picture, grey until a level is owned, and its name. A tap selects it.</summary>
public class CardDisplayer : View<ItemCard>
{
    public Image? itemIcon;
    public Text? itemName;
    public Text? itemDescription;
    public ButtonBase? selectButton;

    /// <summary>Lights while a level of the card can be bought or raised.</summary>
    public CardNotificationListener? notification;

    private Action<CardDisplayer>? onSelect;

    public override void Show()
    {
        if (Model is not { } card)
        {
            // Hiding only disables the three widgets; the sprite and texts set earlier stay in
            // them, as a setter writes content only when show is true.
            SetName("", false).SetDescription("", false).SetIcon(null, false);
            return;
        }

        SetName(Phrase.Key(card.DisplayName), true);
        SetDescription(Phrase.Key(card.DisplayDescription), true);
        // The picture is that of the last unlocked level, or of the first level while none is
        // owned. A card with neither leaves the icon as it was.
        if ((card.GetLastUnlockedLevel() ?? card.GetFirstLevel()) is { } shown)
            SetIcon(shown.Icon, true);
        SetGray(!card.Unlocked);
        notification?.CheckToShow(card);
    }

    public CardDisplayer OnSelect(Action<CardDisplayer>? callback)
    {
        onSelect = callback;
        return this;
    }

    public CardDisplayer SetName(Phrase text, bool show)
    {
        if (itemName is not null)
        {
            itemName.Enabled = show;
            if (show)
                itemName.Say(text);
        }

        return this;
    }

    public CardDisplayer SetName(Color color)
    {
        itemName?.color = color;
        return this;
    }

    public CardDisplayer SetDescription(Phrase text, bool show)
    {
        if (itemDescription is not null)
        {
            itemDescription.Enabled = show;
            if (show)
                itemDescription.Say(text);
        }

        return this;
    }

    public CardDisplayer SetIcon(Sprite? sprite, bool show)
    {
        if (itemIcon is not null)
        {
            itemIcon.Enabled = show;
            if (show)
                itemIcon.overrideSprite = sprite;
        }

        return this;
    }

    public CardDisplayer SetGray(bool gray)
    {
        itemIcon?.SetGray(gray);
        return this;
    }

    /// <summary>
    /// The field is read at the tap, so OnSelect may be called after creation and may replace an
    /// earlier callback.
    /// </summary>
    protected override void OnCreate() => selectButton?.AddListener(() => onSelect?.Invoke(this));
}

/// <summary>The list of every card.</summary>
public sealed class CardCollectionDisplayer : CollectionDisplayer<CardDisplayer, ItemCard>;
