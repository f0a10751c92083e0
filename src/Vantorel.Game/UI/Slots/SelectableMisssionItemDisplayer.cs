/*
 * Adds the progress a milestone needs, and a border, arrow and dot for one that can be claimed, to
 * a selectable stack. The owner drives these marks through SetSelectButtonState and SetLockState.
 */
using Vantorel.Missions.Books;

namespace Vantorel.UI.Slots;

/// <summary>A milestone of the daily missions, which draws the eye while it can be claimed.</summary>
public class SelectableMisssionItemDisplayer : SelectableItemDisplayer
{
    public SceneObject? border;
    public SceneObject? arrow;
    public Text? txtNumberNode;
    public UNotiGraphic notiGraphic = new();

    public override void Show()
    {
        base.Show();
        if (Model is DailyMissionData.DailyReward reward)
            SetNumberNode(reward.progressRequire);
    }

    public SelectableMisssionItemDisplayer SetNumberNode(int number, bool show = true)
    {
        // Switches the label's parent, so whatever else sits under that parent comes and goes with
        // the number.
        txtNumberNode?.Object.Parent?.Active = show;
        txtNumberNode?.text = number.GetGroupedString();
        return this;
    }

    public override SelectableItemDisplayer SetSelectButtonState(bool interactable, bool show = true)
    {
        SetClaimable(interactable);
        // The dot also needs the button to be shown, while the border and arrow follow
        // interactable alone.
        notiGraphic.SetState(interactable && show);
        return base.SetSelectButtonState(interactable, show);
    }

    public override SelectableItemDisplayer SetLockState(bool show)
    {
        // Locking takes the border and arrow away, but unlocking does not bring them back: that
        // takes SetSelectButtonState(true).
        if (show)
            SetClaimable(false);
        return base.SetLockState(show);
    }

    private void SetClaimable(bool claimable)
    {
        border?.Active = claimable;
        arrow?.Active = claimable;
    }
}
