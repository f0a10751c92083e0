/*
 * Draws one exchange offer and hands its button press to the callback set through OnExchange; the
 * view itself spends nothing. Show reads the model's current reward and ends in one of three
 * states: no reward, a lone ship skin that is blocked, or an offer priced against the player's
 * inventory. Because the price check is made only inside Show, the row must be shown again after
 * the inventory changes.
 */
using Vantorel.Hud.Starts;
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Shop.Events.Panels;

/// <summary>An exchange offer: what its current reward gives, for how many event items.</summary>
public class ExchangeItemView : View<ExchangeEvent.ExchangeItem>
{
    private static readonly Vector2 OneCell = new(250, 300);
    private static readonly Vector2 ManyCells = new(150, 170);

    public ItemCollectionDisplayer? rewardDisplayer;
    public Grid? layoutGroup;
    public ItemView? costView;
    public ButtonBase? exchangeButton;
    public Text? description;
    public UNotiGraphic notiGraphic = new();

    private Action<ExchangeItemView>? onExchange;

    public ItemView? CostView => costView;
    public ButtonBase? ExchangeButton => exchangeButton;
    public Text? Description => description;

    public void OnExchange(Action<ExchangeItemView>? callback) => onExchange = callback;

    public override void Show()
    {
        // Cleared before the early returns, so a row without an affordable offer carries no
        // notice.
        notiGraphic.SetState(false);
        if (Model?.GetCurrentReward() is not { } reward)
        {
            exchangeButton?.Object.Active = false;
            return;
        }

        exchangeButton?.Object.Active = true;
        costView?.SetModel(reward.Cost).Show();
        rewardDisplayer?.ShowAll(reward.ItemStacks);
        layoutGroup?.cell = reward.ItemStacks.Length < 2 ? OneCell : ManyCells;

        // For a lone ship the stack's Amount is a skin number counted from one: Amount 3 checks
        // the skin at index 2.
        if (reward.ItemStacks is [{ Item: Ship ship } skin])
        {
            Phrase? blocked =
                !ship.IsUnlocked ? Words.Format("LocalDrone/txt_require_unlock", Phrase.Key(ship.DisplayName))
                : ship.GetSkinByIndex(skin.Amount - 1) is { Unlocked: true } ? Phrase.Key("LocalShop/txt_owned")
                : (Phrase?)null; // a bare null would become an empty phrase, which blocks every skin
            if (blocked is { } reason)
            {
                description?.Say(reason);
                costView?.Object.Active = false;
                exchangeButton?.SetState(false);
                return;
            }
        }

        // Brings the price back on a row that an earlier showing left blocked.
        costView?.Object.Active = true;
        var affordable = GameResource.PlayerInventory.IsEnough(reward.Cost);
        costView?.itemAmount.Target?.color = affordable ? Color.White : new Color(1, 0, 0);
        description?.text = "";
        exchangeButton?.SetState(affordable);
        notiGraphic.SetState(affordable);
    }

    /// <summary>
    /// The field is read at the press, so the callback can be set or replaced after creation.
    /// </summary>
    protected override void OnCreate() => exchangeButton?.AddListener(() => onExchange?.Invoke(this));
}
