using Vantorel.Frontend.Home;
using Vantorel.UI.Ships;

namespace Vantorel.Frontend.Skins;

/// <summary>The skins of one ship, one at a time: bought, worn, upgraded, or tried in a short match.</summary>
public sealed class SkinPanel : DOTweenFrame
{
    public required ShipSkinView skinView;
    public ButtonBase? previousButton;
    public ButtonBase? nextButton;

    /// <summary>A dot for each skin of the ship, laid in <see cref="pageDots"/>; the one on show wears the lit sprite.</summary>
    public Image? pageDot;
    public SceneObject? pageDots;
    public Sprite? pageDotLit;

    private readonly List<Image> dots = [];

    /// <summary>The ship and skin of a try match that is under way, which the game comes back to.</summary>
    private static (Ship Ship, int Skin)? tried;

    public Ship? Target { get; private set; }

    public int ShownIndex => Target?.GetIndexOfSkin(skinView.Model) ?? -1;

    /// <summary>The dots on show, in skin order.</summary>
    public IReadOnlyList<Image> PageDots => dots;

    public override string GetCurrentNameFrame() => "menuSkin";

    public void SetTarget(Ship? ship)
    {
        Target = ship;
        if (ship is { SkinCount: > 0 })
            ShowSkin(ship.CurrentSkinIndex);
    }

    public void ShowSkin(int skinIndex)
    {
        if (Target is not { } ship)
            return;

        var index = Math.Clamp(skinIndex, 0, Math.Max(0, ship.SkinCount - 1));
        previousButton.Present(true, show: index > 0);
        nextButton.Present(true, show: index < ship.SkinCount - 1);
        ShowPages(index, ship.SkinCount);
        if (ship.GetSkinByIndex(index) is { } skin)
            ShowSkin(skin);
    }

    public void ShowSkin(Skin skin)
    {
        skinView.OnBuy(OnBuy).OnTry(OnTry).OnEquip(OnEquip).OnUpgrade(OnUpgrade);
        skinView.SetModel(skin).Show();
    }

    public void Previous()
    {
        if (Target is not null)
            ShowSkin(ShownIndex - 1);
    }

    public void Next()
    {
        if (Target is not null)
            ShowSkin(ShownIndex + 1);
    }

    public void OnEquip(ShipSkinView view)
    {
        Target?.Equip(view.Model);
        Redraw(view);
    }

    public void OnUpgrade(ShipSkinView view)
    {
        if (view.Model is { IsUpgradeMax: false } skin)
        {
            GameResource.PlayerInventory.Remove(skin.GetUpgradeData(skin.LevelUpgrade + 1).GetCostUpgrade());
            skin.Upgrade();
        }

        Redraw(view);
    }

    /// <summary>Pays each price in turn; buying does not put the skin on.</summary>
    public void OnBuy(ShipSkinView view)
    {
        if (view.Model is not { } skin)
            return;

        foreach (var price in skin.Price.prices)
            GameResource.PlayerInventory.Remove(price);
        skin.Unlock();
        Redraw(view);
    }

    /// <summary>A try match in the shown skin, without a drone and for no energy.</summary>
    public void OnTry(ShipSkinView view)
    {
        if (Target is not { } ship || view.Model is not { } skin)
            return;

        var location = GameTracking.TrackingButtonPress("btn_try", locationButton: "");
        var index = ship.GetIndexOfSkin(skin);
        TryFlight.Start(location, isTryShip: true, ship.id, droneId: -1, ship.ShipIndex, index);
        tried = (ship, index);
    }

    /// <summary>Back from a try of a skin, the skins open again over the hangar on the skin that was tried.</summary>
    public static void ReturnFromTry(HomeHUD home)
    {
        if (tried is not var (ship, index))
            return;

        tried = null;
        var panel = home.Show<SkinPanel>(pauseCurrent: true);
        panel.SetTarget(ship);
        panel.ShowSkin(index);
    }

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        previousButton?.AddListener(Previous);
        nextButton?.AddListener(Next);
    }

    private void ShowPages(int shown, int count)
    {
        if (pageDot is null || pageDots is null)
            return;

        while (dots.Count < count)
            dots.Add(pageDot.Spawn(pageDots, initialPoolSize: count));
        for (var i = dots.Count - 1; i >= count; i--)
        {
            dots[i].Recycle();
            dots.RemoveAt(i);
        }

        for (var i = 0; i < count; i++)
        {
            dots[i].Object.LocalScale = Vector2.One;
            dots[i].overrideSprite = i == shown ? pageDotLit : null;
        }
    }

    private void Redraw(ShipSkinView view)
    {
        if (view.Model is { } skin)
            ShowSkin(skin);
    }
}
