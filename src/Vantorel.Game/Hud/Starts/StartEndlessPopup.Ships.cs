using Vantorel.UI.Items;
using Vantorel.UI.Slots;

namespace Vantorel.Hud.Starts;

/// <summary>
/// The rental ships on offer and the scroll of their row, led by the arrows and kept on the chosen ship.
/// </summary>
public partial class StartEndlessPopup
{
    private const float ScrollStep = 0.1f;
    private const float ScrollSeconds = 0.5f;
    private const float FocusDelay = 0.25f;
    private const float ScrollEdge = 0.05f;
    private const string OwnShipKey = "Generic/txt_own_ship";
    private static readonly Color Dimmed = new(0.4f, 0.4f, 0.4f, 1);

    private ViewTable<SelectableItemView, IItemInstance>? shipViewTable;

    private Tween? focusTween;

    public void FocusAt(float position)
    {
        focusTween?.Kill();
        if (scrollRect is null)
            return;
        // In real time, as the arrows must also work over a match that stands still.
        focusTween = scrollRect
            .TweenHorizontalPosition(Math.Clamp(position, 0, 1), ScrollSeconds)
            .Eased(Ease.InOutCubic)
            .InRealTime();
    }

    public void FocusAt(SceneObject? target)
    {
        focusTween?.Kill();
        if (target is null || scrollRect is null)
            return;

        var scroll = scrollRect;
        focusTween = Tweens
            .Delay(
                FocusDelay,
                () =>
                    focusTween = scroll
                        .TweenHorizontalPosition(scroll.GetHorizotalNormalizedPositionAt(target), ScrollSeconds)
                        .Eased(Ease.InOutCubic)
                        .InRealTime()
            )
            .BoundTo(scroll);
    }

    private float CurrentScroll => scrollRect?.HorizontalPosition ?? 0;

    private void LoadShips()
    {
        shipViewTable ??= new(shipViewTemplate, shipViewLayout);
        var inventory = GameResource.PlayerInventory;
        shipViewTable.SetModels(
            ItemDatabase.GetAllShipConsume().Select(ship => (IItemInstance)inventory.GetItem(ship.Id))
        );
        shipViewTable.Show();
        foreach (var view in shipViewTable.GetViews())
        {
            view.OnSelected(selected => SetShipSelect(selected.Model));
            view.SelectButton.SetInteractable(view.Model?.Amount > 0);
            if (view.Model?.Id == GameConstant.Ship1ConsumeId)
                ShowOwnShip(view.ItemView);
        }
    }

    /// <summary>
    /// The first place in the row stands for the player's own ship, which is kept for good: it shows that ship and
    /// says it is theirs, where a pass shows how many matches it lends its ship for.
    /// </summary>
    private static void ShowOwnShip(ItemView view)
    {
        if (GameResource.ShipData.OwnShip()?.GetSkinToShow()?.icon is { } icon)
            view.ItemIcon.SetSprite(icon);
        view.ItemAmount.SetText(OwnShipKey);
    }

    private void SetShipSelect(IItemInstance? ship)
    {
        if (ship is null || shipViewTable is null)
            return;

        SelectedShip = ship;
        foreach (var view in shipViewTable.GetViews())
        {
            var isChosen = view.Model?.Id == ship.Id;
            view.SelectGraphic.SetVisible(isChosen);
            view.ItemView.ItemIcon.SetColor(isChosen ? Color.White : Dimmed);
            if (isChosen)
                FocusAt(view.Object);
        }
    }

    private void OnScroll(Vector2 position)
    {
        leftButton?.Object.Active = position.X > ScrollEdge;
        rightButton?.Object.Active = position.X < 1 - ScrollEdge;
    }
}
