/*
 * Offers the bets for a duel and checks the player before he joins a room. OnStarted fills the
 * list through SpawnNormal, and a chosen row goes to OnSelectRoom, which asks Refusal for a reason
 * to turn him away. If there is none, it refreshes the player's data and asks PvPCenter to join.
 * The popup stays open until the joined event arrives, and only then gives way to the pregame
 * screen.
 */
using System.Globalization;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Play;
using Vantorel.Pvp.Ladder;

namespace Vantorel.Pvp.Screens;

/// <summary>Lists the bets of a duel and lets the player into the room of the one chosen, once he may play.</summary>
public sealed class PvPQuickMatchPopup : BasePopup
{
    /// <summary>The campaign levels that must be unlocked, counted from 1.</summary>
    public const int RequiredLevel = 4;

    public required PvPRoomView betPriceViewTemplate;
    public required SceneObject betPriceViewLayout;

    private ViewTable<PvPRoomView, PvPRoomCostModel>? viewTable;

    public override string GetCurrentNameFrame() => "popupPvPBet";

    /// <summary>Why the player may not take that bet, as a title, a message and its argument; none when he may.</summary>
    public static (string Title, string Message, Phrase Argument)? Refusal(
        ItemStack cost,
        int combatPower,
        int unlockedLevel
    )
    {
        // The checks run in a fixed order and the first that fails gives the message, so a player
        // who lacks both power and energy hears only about the power.
        if (combatPower < PlayPanel.PvpCombatPower)
            return ("Generic/msg_failed", "PvP/txt_pvp_require_cp", PlayPanel.PvpCombatPower.GetCurrencyString());
        // The unlocked level counts from 0 and RequiredLevel from 1: a stored 2 is level 3 and is
        // refused, a stored 3 is level 4 and passes.
        if (unlockedLevel + 1 < RequiredLevel)
            return (
                "Generic/msg_failed",
                "PvP/txt_pvp_require_level",
                RequiredLevel.ToString(CultureInfo.InvariantCulture)
            );
        // Exactly the cost is enough.
        if (GameResource.PlayerInventory.GetItem(cost.id).Amount < cost.amount)
            return ("Generic/msg_failed", "LocalShop/msg_not_enough", Phrase.Key(cost.Item?.DisplayName ?? ""));
        if (!Core.Network.IsInternetAvaiable)
            return ("Generic/msg_failed", "PvP/msg_check_internet", "");
        if (SeverEventTimeListener.SeasonFinished)
            return ("PvP/txt_season_finished", "PvP/txt_season_finished_desc", "");
        return null;
    }

    public void SpawnNormal(PvPRoomModel? room)
    {
        // A missing room passes null on as the models.
        viewTable!.SetModels(room?.roomCostNormal).Show();
        foreach (var view in viewTable.GetViews())
            view.OnSelect(OnSelectRoom);
    }

    public void OnSelectRoom(PvPRoomView view)
    {
        if (view.Model is not { } room)
            return;

        // The pattern matches only when there is a refusal; null fails it, and the player goes on
        // to join.
        if (
            Refusal(room.cost, CombatPowerCalculator.TotalCombatPower(), PrefData.UnlockLevelCampain)
            is var (title, message, argument)
        )
        {
            var popup = Messages.Show(title, message, argument);
            // Only a missing connection also closes the bet list, once the message is closed.
            // After the other refusals the list stays open for another choice.
            if (message == "PvP/msg_check_internet")
                popup.OnClose(() => Hud?.Hide(this));
            return;
        }

        // The registered data and the manager's local player are brought up to date before
        // joining, so the room is not entered with old points.
        PvPCenter.Instance.UpdatePlayerInfomation();
        PvPManager.Instance.LocalPlayer?.UpdatePvpData(PrefSaver.UserPvpData);
        PvPCenter.Instance.JoinBetRoom(room.cost);
    }

    /// <summary>
    /// Joining is answered by an event, so the move to the pregame screen happens here and not in
    /// OnSelectRoom.
    /// </summary>
    public void OnJoinedBetRoom()
    {
        Hud?.Hide(this);
        HomeHUD.Instance.Show<PvPPregame1vs1>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The table must exist before OnStarted fills it.
        viewTable = new(betPriceViewTemplate, betPriceViewLayout);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        SpawnNormal(GameResource.GetRooms(PvPCenter.Mode));
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        this.SetTitleKey("PvP/title_choose_bet").SetMessageKey("PvP/msg_choose_bet");
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        this.RegisterListener(EventKey.OnPVPJoinedBetRoom, OnJoinedBetRoom, untilDisable: true);
    }
}
