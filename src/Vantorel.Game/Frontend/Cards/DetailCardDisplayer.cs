/*
 * Lists the levels of the selected card through a table of level views built in OnCreate, which
 * has to run before Show can draw anything. Show replaces the inherited drawing, so the card's own
 * name and icon are not set here. Taps in the rows are passed on to the two callbacks.
 */
using Vantorel.Data.Cards;

namespace Vantorel.Frontend.Cards;

/// <summary>The selected card, one row for each of its levels, where levels are bought and upgraded.</summary>
public sealed class DetailCardDisplayer : CardDisplayer
{
    public required CardLevelView cardViewTemplate;
    public SceneObject? cardViewLayout;

    private ViewTable<CardLevelView, CardLevel>? cardViews;

    public Action<CardLevelView, PriceOption>? OnBuyLevel { get; set; }
    public Action<CardLevelView>? OnUpgradeLevel { get; set; }

    public IReadOnlyList<CardLevelView> LevelViews => [.. cardViews?.GetViews() ?? []];

    public override void Show()
    {
        if (Model is not { } card || cardViews is null)
            return;

        cardViews.SetModels(card.GetLevels()).Show();
        foreach (var view in cardViews.GetViews())
        {
            // The lambdas read the properties at the tap, so callbacks set after Show still work.
            view.OnBuy((row, option) => OnBuyLevel?.Invoke(row, option));
            view.OnUpgrade(row => OnUpgradeLevel?.Invoke(row));
        }
    }

    public DetailCardDisplayer OnBuy(Action<CardLevelView, PriceOption>? callback)
    {
        OnBuyLevel = callback;
        return this;
    }

    public DetailCardDisplayer OnUpgrade(Action<CardLevelView>? callback)
    {
        OnUpgradeLevel = callback;
        return this;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Without a layout of its own, the table uses this view's object.
        cardViews = new(cardViewTemplate, cardViewLayout ?? Object);
    }
}
