/*
 * Adds a second way to pay, with tickets, to the stat line that the base class draws. Show lets
 * the base draw first, then prices the next level in tickets and sets the ticket button and cost
 * from that. A press hands the stat to the callback given to OneTicketUpdate; nothing is paid
 * here.
 */
namespace Vantorel.UI.Ships;

/// <summary>A drone's stat, which can also be raised with tickets when its next level takes them.</summary>
public class SimpleDroneStatDisplayer : SimpleStatDisplayer
{
    public ButtonBase? upgradeTicketButton;
    public SimpleItemCollectionDisplayer? upgradeTicketDisplayer;

    private Action<IStat>? oneTicketUpgrade;

    public SimpleDroneStatDisplayer OneTicketUpdate(Action<IStat>? callback)
    {
        oneTicketUpgrade = callback;
        return this;
    }

    public override void Show()
    {
        base.Show();
        if (Model is not { } stat)
            return;

        // At the top there is no next level to price, so the button and cost are hidden before one
        // is looked up.
        if (stat.IsMaxLevel)
        {
            SetUpgradeTicketButtonState(false, false);
            SetUpgradeTicketCost([], false);
            return;
        }

        var next = stat.GetStatLevel(stat.CurrentLevel) ?? new();
        var tickets = next.GetTicketCosts();
        SetUpgradeTicketCost(tickets, true);
        var inventory = GameResource.PlayerInventory;
        // TrueForAll is true for an empty list, so HasTicketCost has to hide the button of a level
        // without tickets. With a levelRequire of 4, it is hidden at an unlocked level of 3 and
        // can show at 4.
        SetUpgradeTicketButtonState(
            Array.TrueForAll(tickets, ticket => Holds(inventory, ticket)),
            show: PrefData.UnlockLevelCampain >= next.levelRequire && next.HasTicketCost
        );
    }

    public void SetUpgradeTicketButtonState(bool interactable, bool show) =>
        upgradeTicketButton.Present(interactable, show);

    public void SetUpgradeTicketCost(ItemStack[] items, bool show)
    {
        if (!upgradeTicketDisplayer.Exists())
            return;

        upgradeTicketDisplayer!.Object.Active = show;
        if (show)
            upgradeTicketDisplayer.ShowAll(items);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        upgradeTicketButton?.AddListener(() => oneTicketUpgrade?.Invoke(Model!));
    }
}
