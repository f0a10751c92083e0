/*
 * Fills the top of the shop with one featured pack and, below it, the battle pass row that the
 * base seller lists. ShowHeader tries the queued starter pack first and then a remote value, whose
 * answer arrives later in OnGetRemoteValue; both end in ShowHead. GetPacks decides whether the
 * pass row appears at all. Choosing the row leads to the pass screen, while choosing the featured
 * pack opens a popup that suits its id.
 */
using System.Globalization;
using Vantorel.Data.BattlePasses;
using Vantorel.Data.Packs;
using Vantorel.Frontend.BattlePasses;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Modes;
using Vantorel.Popups.Packs;
using Vantorel.Services.Purchases;
using Vantorel.Services.Remote;
using Vantorel.Shop.Views;

namespace Vantorel.Shop.Sellers;

/// <summary>The top of the shop: the starter offer or a pack that a remote value names, and the story's battle pass.</summary>
public class HeaderShop : ShopSeller
{
    public PackView? headPackView;

    /// <summary>A remote value of the form {"productId": "…", "finishTime": "…"}.</summary>
    public string headPackRemoteKey = "";

    /// <summary>
    /// Set anew by each GetPacks call; null while no pass is offered.
    /// </summary>
    public BattlePassData? battlePassData;

    private Pack? currentHeadPack;

    private static BattlePassesData[] Sets =>
        [
            GameResource.BattlePass,
            GameResource.BattlePassEndless,
            GameResource.BattlePassBossEasy,
            GameResource.BattlePassBossHard,
            GameResource.BattlePassBossCrazy,
        ];

    public Pack? CurrentHeadPack => currentHeadPack;

    public override void Show()
    {
        ShowHeader();
        base.Show();
    }

    /// <summary>The pass is sold on its own screen, which this leads to.</summary>
    public override void OnBattlePassPackSelected(PackView view)
    {
        if (HomeHUD.Optional is not { } home || home.GetActiveFrame<HomePanel>() is not { } panel)
            return;

        // Frames lying over the home screen are closed first, unless the top one is among these
        // four panels.
        if (
            home.GetFrameOnTop()
            is not (ShopPanel or Frontend.Hangar.ShipPanel or Frontend.Missions.MissionPanel or Chests.ChestPanel)
        )
            home.HideTo<HomePanel>();

        // The rest waits in the callback until the switch to the play tab is done, so that the
        // panels open over that tab.
        panel.Tabs?.ForceSwitchTab(
            HomePanel.PlayTab,
            () =>
            {
                var modes = home.Show<ModePanel>();
                modes.ForceTabChange(ModePanel.CampaignTab);
                home.Show<BattlePassPanel>();
            }
        );
    }

    public override IEnumerable<Pack> GetPacks()
    {
        battlePassData = null;
        // Owning anything in one of the five sets removes the offer, as does being in a match.
        if (GameInfor.IsInGamePlay() || Array.Exists(Sets, set => set.IsBoughtAny()))
            return [];

        battlePassData = GameResource.BattlePass.battlePasses.Find(pass => pass.Pack.IsProductIAP);
        return battlePassData is { } pass ? [pass.Pack] : [];
    }

    public void ShowHeader()
    {
        // Hidden first, because neither source may have a pack. It stays hidden while the remote
        // value is on its way.
        if (headPackView.Exists())
            headPackView.Object.Active = false;

        var queue = GameResource.FakeShopEventData.CurrentQueue;
        if (
            queue is { IsEmpty: false, CurrentPack: { Showable: true } pack }
            && pack.Id == GameConstant.StartShip06PackId
        )
        {
            ShowHead(pack);
            return;
        }

        if (headPackRemoteKey.Length > 0)
            RemoteConfig.GetStringAsync(headPackRemoteKey, OnGetRemoteValue);
    }

    public void OnGetRemoteValue(string? value)
    {
        var json = LenientJson.Parse(value);
        if (json.IsMissing)
            return;

        // A missing or unreadable time becomes null, which means that the offer has no end.
        var finish = DateTime.TryParse(json["finishTime"].AsText, CultureInfo.InvariantCulture, out var end)
            ? end
            : (DateTime?)null;
        // The end itself is excluded: an offer that finishes at 12:00 is no longer shown at 12:00.
        if (finish is { } last && Clock.Now >= last)
            return;

        if (json["productId"].AsText is not { Length: > 0 } productId)
            return;

        if (IAPData.GetPackItem(productId) is { Showable: true } pack)
            ShowHead(pack);
    }

    public void OnSelectHeadPack(PackView view)
    {
        switch (view.Model?.Id)
        {
            // A view without a pack gives null here, and like the id -1 it opens nothing.
            case null or -1:
                return;
            case GameConstant.StartShip06PackId:
                PopupHUD.Instance.Show<StartShipPackPopup>();
                return;
            case GameConstant.StartShip09PackId:
                PopupHUD.Instance.Show<LegendaryShipPackPopup>();
                return;
            case var id:
                PopupHUD.Instance.Show<PackPopup>().SetPack(id.Value);
                return;
        }
    }

    protected override void OnCreate()
    {
        // The base builds the view table; without it Show would return before listing the pass.
        base.OnCreate();
        // Held from creation to destruction rather than while enabled, so a sale purchase updates
        // the header even when the shop is put away.
        EventDispatcher.Instance.AddListener(EventKey.OnBuySalePack, ShowHeader);
    }

    protected override void OnDestroyed() =>
        EventDispatcher.Instance.RemoveListener(EventKey.OnBuySalePack, ShowHeader);

    private void ShowHead(Pack pack)
    {
        // Recorded even when there is no view to draw it in.
        currentHeadPack = pack;
        if (!headPackView.Exists())
            return;

        headPackView.Object.Active = true;
        headPackView.SetModel(pack).Show();
        headPackView.OnSelect(OnSelectHeadPack);
    }
}
