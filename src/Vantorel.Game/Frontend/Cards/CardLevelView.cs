/*
 * Draws one level in one of three states and passes on taps to buy or upgrade it. Show fills the
 * common parts, then hands over to ShowOwned, ShowForSale or ShowWaiting. As a view can be given
 * another model later, each state also switches off or clears what the others may have left on.
 * Upgrade marks are pooled between calls, and the callbacks set by OnBuy and OnUpgrade are read
 * only at the tap.
 */
using System.Globalization;
using Vantorel.Data.Cards;
using Vantorel.UI.Bars;
using Vantorel.UI.Slots;

namespace Vantorel.Frontend.Cards;

/// <summary>
/// One level of the selected card. An owned level shows its upgrade bar and the cost of its next step; one that can be
/// bought shows its prices; one that waits on something says what.
/// </summary>
public sealed class CardLevelView : View<CardLevel>
{
    /// <summary>
    /// Only the starting capacity of the stack; more marks than this can still be pooled.
    /// </summary>
    private const int LinePool = 12;

    public Image? iconImage;
    public Image? frameImage;
    public Text? nameText;
    public Text? descriptionText;
    public Text? requireText;
    public SceneObject? upgrageGroup;
    public SceneObject? maxGroup;

    /// <summary>A tick mark of the upgrade bar, one between each two steps.</summary>
    public Rect? lineTemplate;
    public SceneObject? lineLayout;
    public SelectableItemView? costUpdateView;
    public ProgressBar? upgradeBar;
    public CardPriceCollectionDisplayer? priceDisplayers;

    private readonly List<Rect> lines = new(4);
    private readonly Stack<Rect> linePool = new(LinePool);
    private Action<CardLevelView, PriceOption>? onBuy;
    private Action<CardLevelView>? onUpgrade;

    public IReadOnlyList<Rect> Lines => lines;
    public Image? IconImage => iconImage;
    public Image? FrameImage => frameImage;
    public Text? NameText => nameText;
    public Text? DescriptionText => descriptionText;
    public Text? RequireText => requireText;
    public SelectableItemView? CostUpdateView => costUpdateView;
    public ProgressBar? UpgradeBar => upgradeBar;
    public SceneObject? UpgrageGroup => upgrageGroup;
    public SceneObject? MaxGroup => maxGroup;
    public CardPriceCollectionDisplayer? PriceDisplayers => priceDisplayers;

    public CardLevelView OnBuy(Action<CardLevelView, PriceOption>? callback)
    {
        onBuy = callback;
        return this;
    }

    public CardLevelView OnUpgrade(Action<CardLevelView>? callback)
    {
        onUpgrade = callback;
        return this;
    }

    public override void Show()
    {
        if (Model is not { } level)
        {
            nameText.Present("NULL");
            return;
        }

        iconImage.Present(level.Icon);
        frameImage.Present(level.Frame);
        nameText.PresentKey(level.Name);
        // True for an owned level below the highest owned one. With levels 1 to 3 owned, 1 and 2
        // show no description and 3 shows its own.
        var onlyDescribesTheTop = level.Unlocked && level.Card.GetLastUnlockedLevel() != level;
        descriptionText.Present(onlyDescribesTheTop ? "" : Phrase.Key(level.Description, level.DescriptionParam));
        upgrageGroup?.Active = level.Unlocked;

        if (level.Unlocked)
            ShowOwned(level);
        else if (level.CanUnlock)
            ShowForSale(level);
        else
            ShowWaiting(level);
    }

    /// <summary>Lays m - 1 marks over the bar, dividing it into m parts.</summary>
    public void CreateLines(int maxLevel)
    {
        // Marks in use go back to the pool first, so a mark is never both laid out and free, and
        // repeated calls reuse marks instead of adding copies. This also runs when the template or
        // layout is missing, which leaves the bar without marks.
        foreach (var line in lines)
        {
            line.Object.Active = false;
            linePool.Push(line);
        }

        lines.Clear();
        if (lineTemplate is null || lineLayout is null)
            return;

        // For a maxLevel of 4 the marks stand at 0.25, 0.5 and 0.75 of the width. A maxLevel of 1
        // or less lays none.
        for (var i = 1; i < maxLevel; i++)
        {
            var line = linePool.Count > 0 ? linePool.Pop() : lineTemplate.Copy(lineLayout);
            line.Object.Active = true;
            line.Object.LocalScale = Vector2.One;
            var share = (float)i / maxLevel;
            // Both anchors share the same x and span the full height, so the mark keeps its share
            // of the layout whatever the width.
            line.AnchorMin = new(share, 0);
            line.AnchorMax = new(share, 1);
            line.SizeDelta = new(4, -20);
            line.AnchoredPosition = Vector2.Zero;
            lines.Add(line);
        }
    }

    public void SetPriceOptions(PriceOption[]? options, bool canUnlock)
    {
        if (priceDisplayers is null)
            return;

        priceDisplayers.ShowAll(options ?? []);
        foreach (var row in priceDisplayers.GetShownDisplayers())
        {
            row.OnBuy(price => onBuy?.Invoke(this, price.Model!));
            // Showing a row sets its button from stars and stock, so a level that can't be
            // unlocked yet must switch it off afterwards; doing it before ShowAll would be undone.
            if (!canUnlock)
                row.SetBuyButtonState(false);
        }
    }

    private void ShowOwned(CardLevel level)
    {
        priceDisplayers?.Object.Active = false;
        requireText.Present("");
        var (step, steps) = (level.LevelUpgrade, level.MaxLevelUpgrade);
        CreateLines(steps);
        // Step 2 of 5 fills 0.4 of the bar. A level without upgrade steps has 0 of 0, which avoids
        // the division, fills the bar and counts as being at the maximum below.
        upgradeBar?.SetPrimaryFillAmount(steps > 0 ? (float)step / steps : 1);
        var more = step < steps;
        costUpdateView?.Object.Active = more;
        maxGroup?.Active = !more;
        // The cost shown is that of the step after the current one: at step 2 it is read from step
        // 3.
        if (!more || level.GetUpgradeLevel(step + 1) is not { } next || costUpdateView is null)
            return;

        costUpdateView.SetModel(next.costUpgrade).Show();
        costUpdateView.OnSelected(_ => onUpgrade?.Invoke(this));
        // The button follows the player's stock at the time of drawing, so the view has to be
        // shown again after the inventory changes.
        costUpdateView.SelectButton.Target?.SetState(GameResource.PlayerInventory.IsEnough(next.costUpgrade));
    }

    private void ShowForSale(CardLevel level)
    {
        HideUpgrade();
        requireText.Present("");
        if (level.HasPriceOption)
        {
            // An owned or waiting level may have hidden this list earlier, so it is switched on
            // again here.
            priceDisplayers?.Object.Active = true;
            SetPriceOptions(level.PriceOptions(), canUnlock: true);
            return;
        }

        priceDisplayers?.Object.Active = false;
        requireText.Present(Phrase.Format("\n<size=45>{0}</size>", Phrase.Key("Card/msg_claim_in_vip")));
        SetPriceOptions(null, canUnlock: true);
    }

    // A condition whose words begin on a new line (coming soon, an event, VIP) hides the prices altogether.
    private void ShowWaiting(CardLevel level)
    {
        HideUpgrade();
        // The words are read once now to decide about the prices, while the phrase below is given
        // a function that reads them again. With no condition text the reason is empty and prices
        // may show.
        var reason = level.GetStringConditions().FirstOrDefault() ?? "";
        requireText.Present(Phrase.Of(() => level.GetStringConditions().FirstOrDefault() ?? ""));
        var showPrices = level.HasPriceOption && !reason.Contains('\n', StringComparison.Ordinal);
        priceDisplayers?.Object.Active = showPrices;
        // The prices can be seen here but not paid: passing false switches off the button of each
        // shown row.
        if (showPrices)
            SetPriceOptions(level.PriceOptions(), canUnlock: false);
    }

    private void HideUpgrade()
    {
        costUpdateView?.Object.Active = false;
        maxGroup?.Active = false;
    }
}
