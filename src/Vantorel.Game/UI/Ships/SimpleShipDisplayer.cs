namespace Vantorel.UI.Ships;

/// <summary>
/// A ship's slot in the hangar's row: its picture, rank, stars and lock, its red dot, and a mark on the ship that the
/// player flies.
/// </summary>
public class SimpleShipDisplayer : ShipDisplayer
{
    public Image? shipIcon;
    public ImageElement background = new();
    public ImageElement rankGroup = new();
    public TMPElement rankText = new();
    public Image[] stars = [];
    public Sprite? starFilled;
    public SceneObject? locked;

    /// <summary>Shown on the player's own ship that the next match flies.</summary>
    public SceneObject? flying;
    public ButtonBase? selectButton;
    public UNoti? noti;

    private bool init;
    private Action<SimpleShipDisplayer>? onSelect;

    public SimpleShipDisplayer OnSelect(Action<SimpleShipDisplayer>? callback)
    {
        onSelect = callback;
        return this;
    }

    public override void Show()
    {
        if (Model is not { } ship)
        {
            SetIcon(null, false);
            SetStar(0);
            return;
        }

        background.SetColor(ship.Rank.color);
        rankGroup.SetColor(ship.Rank.color);
        rankText.SetText(ship.Rank.name);
        SetIcon(ship.Icon);
        SetLocked(!ship.IsUnlocked);
        SetStar(ship.CalculatorStar());
        ShowFlying();
        noti?.ChangeNode(ship.NotiNode);
    }

    public void ShowFlying() => flying?.Active = Model is { } ship && ship == GameResource.ShipData.OwnShip();

    public void SetIcon(Sprite? sprite, bool show = true) => shipIcon.Present(sprite, show);

    public void SetLocked(bool show) => locked?.Active = show;

    public void SetStar(int count)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Object.Active = true;
            stars[i].overrideSprite = i < count ? starFilled : null;
        }
    }

    /// <summary>Chooses this slot. One that has not started yet calls back directly, so the choice is not lost.</summary>
    public void Select()
    {
        if (init && selectButton.Exists())
            selectButton!.InvokeOnClick();
        else
            onSelect?.Invoke(this);
    }

    protected override void OnStarted() => StartSlot();

    protected virtual void StartSlot()
    {
        selectButton?.AddListener(() => onSelect?.Invoke(this));
        this.RegisterListener(EventKey.OnPlayerInventoryChanged, Show, untilDisable: false);
        init = true;
    }
}
