/*
 * Keeps the upgrade buttons of the skill rows in step with what the player holds. A row that has
 * paid reports through OnDisplayerUpdate, and an inventory change arrives as an event while the
 * list is enabled; both end in CheckButton.
 */
using Vantorel.Data.Skills;

namespace Vantorel.UI.Skills;

/// <summary>
/// The hangar's list of skills, in alternating rows, whose buttons follow the inventory. Rows are not chosen: each
/// carries its own buttons.
/// </summary>
public class SimpleSkillCollectionDisplayer : SkillCollectionDisplayer<SimpleSkillDisplayer>
{
    private Action<SimpleSkillDisplayer>? onTry;

    public SimpleSkillCollectionDisplayer OnTry(Action<SimpleSkillDisplayer>? callback)
    {
        onTry = callback;
        return this;
    }

    public override void Show()
    {
        base.Show();
        // Rows 0, 2 and 4 get the background, rows 1 and 3 do not.
        for (var i = 0; i < DisplayerCount; i++)
            GetDisplayer(i)?.SetActiveBg(i % 2 == 0);
    }

    /// <summary>
    /// Rows draw on the same inventory, so a payment in one can put the cost of another out of
    /// reach.
    /// </summary>
    public void CheckButton()
    {
        foreach (var row in GetShownDisplayers())
            row.CheckEnough();
    }

    protected override void SetupDisplayer(SimpleSkillDisplayer displayer, SkillData? item)
    {
        base.SetupDisplayer(displayer, item);
        displayer.OnUpdate(OnDisplayerUpdate).OnTry(row => onTry?.Invoke(row));
    }

    protected virtual void OnDisplayerUpdate(SimpleSkillDisplayer row) => CheckButton();

    protected override void OnEnabled() =>
        EventDispatcher.Instance.AddListener<EventKey.InventoryChange>(OnInventoryChange);

    /// <summary>
    /// Must name the same method as OnEnabled, or the listener would stay registered after the list
    /// is disabled.
    /// </summary>
    protected override void OnDisabled() =>
        EventDispatcher.Instance.RemoveListener<EventKey.InventoryChange>(OnInventoryChange);

    private void OnInventoryChange(EventKey.InventoryChange change) => CheckButton();
}
