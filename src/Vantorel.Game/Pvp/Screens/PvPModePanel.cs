/*
 * Shows the rooms tab and guards the way into a duel. OnCreate wires the buttons once, while
 * OnShow refreshes the league name, the bet button and the energy cost each time the tab opens.
 * Choosing the duel compares the player's stock with EnergyCost and opens either the bet list or
 * the energy shop.
 */
using Vantorel.Frontend.Head;
using Vantorel.Hud.Starts;
using Vantorel.Popups.Packs;

namespace Vantorel.Pvp.Screens;

/// <summary>
/// The rooms tab of the hub: the player's league, what a duel costs in energy, and the way into a bet room.
/// </summary>
public sealed class PvPModePanel : DOTweenFrame
{
    public TMPElement leagueText = new();
    public required ButtonBase select1vs1Button;
    public required ButtonBase infoButton;
    public ButtonBase? betButton;
    public ItemView? energyView;

    public TMPElement LeagueText => leagueText;
    public ButtonBase Select1vs1Button => select1vs1Button;
    public ButtonBase InfoButton => infoButton;
    public ButtonBase? BetButton => betButton;

    public override string GetCurrentNameFrame() => "menuPvPMode";

    /// <summary>
    /// Worked out anew on each read, since it depends on the player's total combat power at that
    /// moment.
    /// </summary>
    public static ItemStack EnergyCost =>
        GameResource.PvpLevelData.GetSpendStart(CombatPowerCalculator.TotalCombatPower());

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    public override Frame OnBack()
    {
        Hud!.Hide<PvPPanel>();
        return base.OnBack();
    }

    public void OnSelectMode1vs1()
    {
        var cost = EnergyCost;
        // Having exactly the cost is enough. The energy is only compared here; nothing is taken
        // from the inventory.
        if (GameResource.PlayerInventory.GetItem(cost.id).Amount >= cost.amount)
        {
            PvPCenter.Instance.SetTypeRoom(PvPCenter.Mode);
            PopupHUD.Instance.Show<PvPQuickMatchPopup>();
            return;
        }

        OpenEnergyShop();
    }

    public void OnInfoButtonClicked() => Messages.Show("PvP/title_pvp", "PvP/msg_each_type_pvp_double");

    public void OnBetButtonClicked()
    {
        var popup = PopupHUD.Instance.Show<BetPopup>();
        // Removed before it is added, so that repeated clicks leave one listener on the popup
        // instead of one more each time.
        popup.OnHidden.RemoveListener(CheckBetButton);
        popup.OnHidden.AddListener(CheckBetButton);
    }

    /// <summary>
    /// The unused frame parameter lets the same method serve as the popup's OnHidden listener and
    /// as a plain call from OnShow. The button is there only while DuplicationBetPvP is 0 or less.
    /// </summary>
    public void CheckBetButton(Frame? frame = null) =>
        betButton?.Object.Active = PrefSaver.instance.DuplicationBetPvP <= 0;

    /// <summary>The energy popup, with the top bar shown over it while it is open.</summary>
    public static void OpenEnergyShop()
    {
        var head = HeadHUD.Optional;
        // Noted before the bar is opened, because closing the popup must hide only a bar that was
        // opened here and leave one that was already on top.
        var barWasShown = head?.GetFrameOnTop() is HeadPanel;
        if (!barWasShown)
            HeadHUD.ShowBar();
        PopupHUD
            .Instance.Show<BuyEnergyPopup>()
            .OnOneTimeHide(() =>
            {
                if (!barWasShown)
                    head?.Hide<HeadPanel>();
            });
    }

    protected override void OnCreate()
    {
        select1vs1Button.AddListener(OnSelectMode1vs1);
        infoButton.AddListener(OnInfoButtonClicked);
        betButton?.AddListener(OnBetButtonClicked);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        // Without a current league the label is empty.
        leagueText.SetText(GameResource.LeagueData.GetCurrentLeague()?.Name ?? "");
        CheckBetButton();
        energyView?.SetModel(EnergyCost);
        energyView?.Show();
    }
}
