/*
 * Lays out a pass as a scrolling column of tier rows and handles claiming them all or buying the
 * premium track. Initialize must run first: it stores the owning panel, through which the claim
 * state is read, and makes the first rows. UpdateUI then stores the pass and the progress, and
 * LoadTitle and LoadItem redraw from them; claiming all and completing a purchase change the claim
 * state and run the same two loads. Scrolling only switches rows on and off.
 */
using System.Globalization;
using System.Text;
using Vantorel.Data.BattlePasses;
using Vantorel.Hud.Starts;
using Vantorel.Popups.Packs;

namespace Vantorel.Frontend.BattlePasses;

/// <summary>
/// The track of one pass: its header and offer, and one row per tier, laid from the bottom up. Rows are made once and
/// reused for whichever pass is shown.
/// </summary>
public sealed class BattlePassView : Component
{
    private const int FirstRows = 10;
    private const float FocusDelay = 0.25f;
    private const float FocusSeconds = 0.5f;

    /// <summary>How far inside the screen's top and bottom, in world units, a row's centre must lie to be drawn.</summary>
    private const float CullMargin = 1.5f;

    public Vector2 spacing = new(0, 10);
    public required BattlePassItem itemPrefab;
    public required Rect container;
    public required ScrollView scrollItem;
    public ButtonBase? btnClaimAll;
    public SceneObject? btnClaimNoti;
    public ButtonBase? btnBuyBattle;
    public Text? txtBuyBattle;
    public Image? imgIcon;
    public Image? imgIcon2;
    public Image? imgDecorBb;
    public Image? imgDecorLeft;
    public Image? imgDecoRight;
    public Image? imgDecoCircle;
    public Image? imgDecorShip;
    public Rig? spnDecorShip;
    public Text? txtNameBattle;
    public Text? activeBattleContent;
    public Rect? rectDetail;
    public Rect? rectActive;

    /// <summary>
    /// Row i stands for tier i of the shown pass. The list grows but never shrinks, so after a
    /// shorter pass is shown the surplus rows still hold tiers of an earlier one; loops that act on
    /// tiers must stop at the pass's own count.
    /// </summary>
    private readonly List<BattlePassItem> listItem = [];
    private BattlePassPanel battlePassPopup = null!;
    private Tween? twennScrollItem;
    /// <summary>
    /// Half the camera's height, read once in Initialize; the culling takes the screen as reaching
    /// from -maxY to maxY.
    /// </summary>
    private float maxY;

    public BattlePassData? HardData { get; private set; }
    public int CurrentProgress { get; private set; }
    public int MaxGem { get; private set; }
    public IReadOnlyList<BattlePassItem> Rows => listItem;

    private BattlePassesData.BattlePassesInfo ClaimState => battlePassPopup.HardData.ClaimState;

    /// <summary>
    /// Distance from one row's start to the next: a prefab 100 high with a spacing of 10 gives 110.
    /// </summary>
    private float RowStep => itemPrefab.Object.Get<Rect>()!.Size.Y + spacing.Y;

    /// <summary>
    /// Call once, as the panel's bpInitialized flag ensures: a second call would add the listeners
    /// again and append another ten rows.
    /// </summary>
    public void Initialize(BattlePassPanel owner)
    {
        battlePassPopup = owner;
        btnClaimAll?.AddListener(ButtonClaimAll);
        btnBuyBattle?.AddListener(ButtonBuyBattle);
        scrollItem.onValueChanged.AddListener(OnScrollChange);
        maxY = Camera.Main.halfHeight;
        for (var i = 0; i < FirstRows; i++)
            listItem.Add(CreateRow(i));
    }

    public void UpdateUI(BattlePassData pass, int currentProgress)
    {
        HardData = pass;
        CurrentProgress = currentProgress;
        MaxGem = pass.GetPremiumRewardAmount(ItemIds.Gem);
        UpdateUI();
    }

    public void UpdateUI()
    {
        LoadTitle();
        LoadItem();
    }

    /// <summary>
    /// Claims every reached tier of the shown pass, and only of it: rows beyond its tiers are left alone.
    /// </summary>
    public void ButtonClaimAll()
    {
        if (HardData is not { } pass)
            return;

        var collected = new List<ItemStack>();
        var bought = ClaimState.GetBattlePassInfo(pass.id).Bought;
        // Bounded by both counts: with 10 rows and a pass of 6 tiers, rows 6 to 9 may still carry
        // unclaimed tiers of another pass.
        for (var i = 0; i < Math.Min(listItem.Count, pass.passPacks.Count); i++)
        {
            var row = listItem[i];
            if (row.IsEmpty || !row.IsUnlock)
                continue;

            if (!row.SoftData!.ClaimedFree)
            {
                row.SoftData.SetClaimedFree();
                collected.AddRange(row.HardData!.pF);
            }

            // The premium reward needs the purchase as well as the reached target, and is claimed
            // independently of the free one.
            if (bought && !row.SoftData.ClaimedBattle)
            {
                row.SoftData.SetClaimedBattle();
                collected.AddRange(row.HardData!.pP);
            }
        }

        // Redrawn from the updated claim state before the payout. LoadItem may open the pack offer
        // here, if this claimed the last free reward of a pass that is not bought.
        LoadTitle();
        LoadItem();
        if (collected.Count > 0)
            Payout.Grant(collected);
        EventDispatcher.Instance.Dispatch(EventKey.OnBattlePassUpdate);
    }

    public void ButtonBuyBattle()
    {
        if (HardData?.pack is not { } pack)
            return;

        // Copied now because the purchase completes later, when HardData may already be another
        // pass.
        var passId = HardData.id;
        PopupHUD
            .Instance.Show<BattlePassPackPopup>()
            .OnBuyCompleted(() => BuyComplete(passId))
            .SetAmountGem(MaxGem)
            .SetPack(pack);
    }

    public void BuyComplete(int passId)
    {
        // Marks the pass that was paid for, while the two loads redraw whichever pass is shown.
        // With the flag set, LoadItem no longer opens the offer for it.
        ClaimState.GetBattlePassInfo(passId).SetBought();
        LoadTitle();
        LoadItem();
    }

    /// <summary>
    /// Also runs as each row's claim callback, so a single claim updates this button without
    /// reloading the list and scrolling it.
    /// </summary>
    public void CheckClaimAllButton()
    {
        var claimable = HardData is { } pass && pass.HasClaim(ClaimState, CurrentProgress);
        btnClaimAll?.Object.Active = claimable;
        btnClaimNoti?.Active = claimable;
    }

    /// <summary>Only rows near the viewport are drawn, so a long pass scrolls as lightly as a short one.</summary>
    public void OnScrollChange(Vector2 position)
    {
        if (HardData is not { } pass)
            return;

        // Worked out from the container, since a hidden row is not kept in place.
        var toWorld = container.Object.LocalToWorld;
        // Rows are measured up from the container's bottom edge, with its local origin at
        // mid-height. For a height of 1100, a step of 110 and rows 100 high, the bottom is -550
        // and the first centres are -500 and -390.
        var bottom = -container.Height / 2;
        var half = itemPrefab.Object.Get<Rect>()!.Size.Y / 2;
        for (var i = 0; i < Math.Min(listItem.Count, pass.passPacks.Count); i++)
        {
            var y = Vector2.Transform(new Vector2(0, bottom + RowStep * i + half), toWorld).Y;
            // With maxY at 5, a row is drawn while its centre lies strictly between -3.5 and 3.5.
            listItem[i].Object.Active = maxY > y + CullMargin && y - CullMargin > -maxY;
        }
    }

    public void FocusAt(BattlePassItem row)
    {
        // The field holds first the delay and then the scroll it starts, so this stops an earlier
        // focus in either stage.
        twennScrollItem?.Kill();
        twennScrollItem = Tweens
            .Delay(
                FocusDelay,
                () =>
                    twennScrollItem = scrollItem
                        .TweenVerticalPosition(
                            Numbers.Clamp01(scrollItem.GetVerticalNormalizedPositionAt(row.Object)),
                            FocusSeconds
                        )
                        .Eased(Ease.InOutCubic)
                        .InRealTime()
                        .BoundTo(this)
            )
            .BoundTo(this);
    }

    public void ActiveBattlePass(bool bought)
    {
        if (rectDetail is not null)
        {
            // Without the purchase the area is 150 shorter and sits 75 higher. With a centred
            // pivot that keeps its top edge and raises the bottom by 150, while rectActive is
            // shown.
            rectDetail.SizeDelta = bought ? Vector2.Zero : new(0, -150);
            rectDetail.AnchoredPosition = bought ? Vector2.Zero : new(0, 75);
        }

        rectActive?.Object.Active = !bought;
    }

    /// <summary>What the pack itself brings, as amounts and icons.</summary>
    public static string GetRewardRichText(BattlePassData pass)
    {
        // Each reward adds a leading space, its amount and its icon; no rewards give an empty
        // text.
        var text = new StringBuilder();
        foreach (var reward in pass.pack.rewards)
            text.Append(CultureInfo.InvariantCulture, $" {reward.Amount} {reward.IconRichText}");
        return text.ToString();
    }

    private void LoadTitle()
    {
        if (HardData is not { } pass)
            return;

        txtNameBattle.Present(Words.Format(pass.DisplayName, pass.id));
        imgIcon.Present(pass.Icon);
        imgIcon2.Present(pass.Icon);
        imgDecorBb.Present(pass.SprDecorBg);
        imgDecorLeft.Present(pass.SprDecorLeftRight);
        imgDecoRight.Present(pass.SprDecorLeftRight);
        imgDecoCircle.Present(pass.SprDecorCircle);

        // Picks the same view as the branches below, so that position and scale go to the ship in
        // use, be it a still image or a rig.
        var shipShown = pass.SprDecorShip is not null ? (Component?)imgDecorShip : spnDecorShip;
        if (pass.SprDecorShip is not null)
        {
            spnDecorShip?.Object.Active = false;
            imgDecorShip.Present(pass.SprDecorShip);
        }
        else
        {
            imgDecorShip?.Object.Active = false;
            if (spnDecorShip.Exists() && pass.SpnDecorShip is { } rig)
            {
                spnDecorShip!.Object.Active = true;
                spnDecorShip.SetData(rig);
            }
        }

        if (shipShown?.Object.Get<Rect>() is { } place)
        {
            place.AnchoredPosition = pass.LocalDecorShip;
            shipShown.Object.LocalScale = pass.ScaleDecorShip;
        }

        txtBuyBattle.Present(pass.pack.CurrentLocalizedPriceString);
        activeBattleContent.Present(
            Words.Format("BattlePass/txt_activate_battle_pass_now", pass.id, GetRewardRichText(pass))
        );
    }

    private void LoadItem()
    {
        if (HardData is not { } pass)
            return;

        var info = ClaimState.GetBattlePassInfo(pass.id);
        ActiveBattlePass(info.Bought);
        var tiers = pass.passPacks;
        // Must be set before OnScrollChange runs, which works out the row positions from this
        // height.
        container.SizeDelta = container.SizeDelta with { Y = RowStep * tiers.Count };

        var allFreeClaimed = true;
        BattlePassItem? focus = null;
        // Runs to the larger count, to hide surplus rows as well as add missing ones: 10 rows and
        // 6 tiers hide rows 6 to 9, while 12 tiers create rows 10 and 11.
        for (var i = 0; i < Math.Max(listItem.Count, tiers.Count); i++)
        {
            if (i >= tiers.Count)
            {
                listItem[i].Object.Active = false;
                continue;
            }

            if (i == listItem.Count)
                listItem.Add(CreateRow(i));

            var (row, tier) = (listItem[i], tiers[i]);
            var state = info.GetBattleInfo(tier.id);
            row.UpdateUI(tier, state, info.Bought, CurrentProgress);
            allFreeClaimed &= state.ClaimedFree;
            // Focus goes to the reached tier with the highest target, the later one on a tie. For
            // targets 10, 20 and 30 at progress 25 it is the second; with none reached the list
            // does not scroll.
            if (row.IsUnlock && (focus is null || tier.targetRequire >= focus.HardData!.targetRequire))
                focus = row;
        }

        // Once the free rewards are used up, every load offers the pack until the pass is bought.
        if (allFreeClaimed && !info.Bought)
            ButtonBuyBattle();

        // Comes after the loop, since new rows start active and rows brought back from a shorter
        // pass are still hidden.
        OnScrollChange(scrollItem.NormalizedPosition);
        if (focus is not null)
            FocusAt(focus);
        CheckClaimAllButton();
    }

    private BattlePassItem CreateRow(int index)
    {
        var row = itemPrefab.Copy(container.Object);
        row.Object.Name = "tier" + (index + 1).ToString(CultureInfo.InvariantCulture);
        row.Object.Active = true;
        row.Object.LocalScale = Vector2.One;
        // Depends on the index alone, so a row keeps its place whichever pass it shows: index 3 is
        // named tier4 and sits three steps up.
        row.Object.Get<Rect>()!.AnchoredPosition = new(0, RowStep * index);
        row.Initialize();
        row.OnClaim(CheckClaimAllButton);
        return row;
    }
}
