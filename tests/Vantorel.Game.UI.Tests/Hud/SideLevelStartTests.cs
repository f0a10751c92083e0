/*
 * Drives the start popups of ship and drone levels from opening a level to the request to load the
 * match, and checks the reward summary of a finished drone match. xUnit builds a new instance for
 * each test, so the constructor puts the two small YAML collections in place before every test
 * body, which gives known prices, skins and rewards. A test then opens a popup, changes the
 * inventory, steps a frame so that the buttons can follow, and clicks. Results are read from the
 * popup's widgets or from the state that a fight writes to SeasonGameData.Instance and PrefData.
 */
using Vantorel.Data.Modes;
using Vantorel.Hud.Results;
using Vantorel.Hud.Starts;
using Vantorel.Match;
using Vantorel.Persistence;
using Vantorel.UI.Slots;

namespace Vantorel.Tests.Hud;

public class SideLevelStartTests : MatchUiTest
{
    /// <summary>
    /// Exactly the price of ship level 1 in the data below, so one add makes the level affordable
    /// and one fight brings the count back to 0.
    /// </summary>
    private static readonly ItemStack energy = new(ItemIds.Energy, 10);
    /// <summary>
    /// Exactly the price of drone level 1, for the same reason.
    /// </summary>
    private static readonly ItemStack tickets = new(ItemIds.DroneTicket, 5);

    public SideLevelStartTests()
    {
        Content["Data/ShipLevelCollection.yaml"] = ShipLevels;
        Author("Data/DroneLevelCollection.yaml", DroneLevels);
    }

    [Fact]
    public void The_arrows_of_a_ship_level_step_round_its_skins()
    {
        var popup = ShowShipLevel();
        Assert.Equal(0, popup.Difficult!.SkinRequire);

        popup.OnNext();
        Assert.Equal(1, popup.Difficult!.SkinRequire);
        // The data has two rows, so this step wraps from skin 1 to skin 0, and the step back after
        // it wraps from skin 0 to skin 1.
        popup.OnNext();
        Assert.Equal(0, popup.Difficult!.SkinRequire);
        popup.OnPrevious();
        Assert.Equal(1, popup.Difficult!.SkinRequire);
    }

    [Fact]
    public void A_ship_level_is_fought_only_with_its_price_and_its_skin()
    {
        var popup = ShowShipLevel();
        // The level opens on skin 0, which the player owns, so only the missing 10 Energy holds
        // the button back here.
        Assert.False(popup.fightButton!.interactable);

        Inventory.Add(energy);
        Step();
        Assert.True(popup.fightButton.interactable);

        // The Energy is still unspent, so after this step the locked skin alone must disable the
        // button. Half alpha on the ship's icon shows the same lock.
        popup.OnNext();
        Assert.False(GameResource.ShipData.GetShipById(ItemIds.FirstShip)!.GetSkinByIndex(1)!.Unlocked);
        Assert.False(popup.fightButton.interactable);
        Assert.Equal(0.5f, popup.shipRequire!.ItemIcon.Target!.color.A, 0.01f);
    }

    [Fact]
    public void A_start_item_of_a_ship_level_tells_what_it_does_until_asked_again()
    {
        var popup = ShowShipLevel();
        var tile = popup
            .itemDisplayer.GetShownDisplayers()
            .OfType<ItemConsumeDisplayer>()
            .Single(tile => tile.Model?.Item?.Id == ItemIds.Shield);

        Click(tile.InfoButton.Target);
        Assert.True(popup.infoGroup!.Object.ActiveInHierarchy);
        Assert.Equal(
            Localization.Transition(ItemDatabase.Find(ItemIds.Shield)!.DisplayDescription!),
            popup.infoContent!.Value
        );
        // The popup opens on the popups' layer, and the tip must still be drawn over the popup itself.
        var box = popup.infoControl!.Object.Children.Single(child => child.Active);
        // Whatever is topmost at the centre of the tip must be the tip itself or something inside
        // it; a null hit fails as well.
        var hit = HitTest.At(Canvas.ToScreen(box.WorldArea().Center));
        Assert.True(hit is not null && hit.IsWithin(box), $"{hit?.Path} is drawn over the tip");

        Click(tile.InfoButton.Target);
        Assert.False(popup.infoGroup.Object.Active);
    }

    [Fact]
    public void Fighting_a_ship_level_pays_it_and_sets_the_match_up()
    {
        StageSceneLoader();
        Inventory.Add(energy, new ItemStack(ItemIds.Shield, 1));
        // Stands for an item left over from an earlier start. The fight has to replace the list
        // with the present choice, so Bomb must be gone afterwards and Shield the only entry.
        SeasonGameData.Instance.itemUsedIds.Add(ItemIds.Bomb);
        var popup = ShowShipLevel();

        Click(popup.itemDisplayer.GetShownDisplayers().Single(tile => tile.Model?.Item?.Id == ItemIds.Shield));
        Click(popup.fightButton);

        // The fight takes both the level's price and the chosen start item: 10 - 10 Energy and 1 -
        // 1 Shield.
        Assert.Equal((0, 0), (Held(ItemIds.Energy), Held(ItemIds.Shield)));
        Assert.Equal([ItemIds.Shield], SeasonGameData.Instance.itemUsedIds);
        var setting = SeasonGameData.Instance.SettingData;
        Assert.Equal(
            (ItemIds.FirstShip, 0, 1, 2),
            (setting.shipId, setting.skinIndex, setting.level, setting.waves!.Length)
        );
        // The rows of a ship level name no difficulty, yet Medium is what the fight must store for
        // the match.
        Assert.Equal((ModePlay.Ship, DifficultMode.Medium), (PrefData.ModePlay, PrefData.DifficultMode));
        Assert.True(SceneLoader.Instance.IsLoading);
    }

    [Fact]
    public void A_drone_level_opens_on_the_difficulty_asked_for_and_is_fought_with_its_ship()
    {
        StageSceneLoader();
        var popup = Popups.Show<StartDroneLevelPopup>();
        popup.ShowLevel(GameResource.DroneLevelCollection.GetLevel(1), DifficultMode.Medium);
        Pass(0.5f);

        Assert.Equal(DifficultMode.Medium, popup.Current!.Model.DifficultData.Difficult);
        // The drone asked for goes by its own name, and the ship flown by the ship's, each under its own heading.
        Assert.Equal(
            ("Pip", "Kestrel"),
            (popup.DroneRequireView!.ItemName.Target!.PlainText, popup.MissionDescription!.PlainText)
        );
        // The Medium row asks for skin 0, which is owned, so the button waits for the 5 tickets
        // alone.
        Assert.False(popup.fightButton!.interactable);
        Inventory.Add(tickets);
        Step();
        Click(popup.fightButton);

        Assert.Equal(0, Held(ItemIds.DroneTicket));
        Assert.Equal(ItemIds.FirstDrone, SeasonGameData.Instance.SettingDroneData.droneId);
        Assert.Equal(
            (ItemIds.FirstShip, 0),
            (SeasonGameData.Instance.SettingData.shipId, SeasonGameData.Instance.SettingData.skinIndex)
        );
        Assert.Equal((ModePlay.Drone, DifficultMode.Medium), (PrefData.ModePlay, PrefData.DifficultMode));
    }

    [Fact]
    public void A_drone_row_is_chosen_only_with_a_skin_that_the_player_may_fly()
    {
        var popup = Popups.Show<StartDroneLevelPopup>();
        popup.ShowLevel(GameResource.DroneLevelCollection.GetLevel(1), DifficultMode.Medium);
        Pass(0.5f);

        // Skin 0 is owned, skin 1 is locked, and the ship has no skin 99 at all.
        var rows = popup
            .difficultViewLayout.GetAllInChildren<DroneDifficultView>()
            .Where(row => row.Object.Active)
            .ToArray();
        // Rows come in the order of the data: Medium, Hard, Crazy. A skin that does not exist has
        // to lock its row just as an unowned one does, without an exception.
        Assert.Equal([true, false, false], rows.Select(row => row.SelectButton.Target!.interactable));
        Assert.Equal([1, 0.5f, 0.5f], rows.Select(row => row.DifficultIcon.Target!.color.A));
        Assert.All(rows, row => Assert.False(string.IsNullOrEmpty(row.DifficultText.Target!.Value)));
    }

    [Fact]
    public void A_drone_level_pays_its_first_rewards_once_and_never_coins()
    {
        SeasonGameData.Instance.Setting(new GamePlayData(ItemIds.FirstShip, 0, 1, []));
        var game = StageMatch(ModePlay.Drone);
        game.SetState(GameState.Win);

        // Reading the rewards is not a plain read: the first call after a win gives the 3000 of
        // fristRewards in the Medium row and uses them up, so the next call gives the 600 of
        // rewards. A loss still lists the item, with an amount of 0.
        Assert.Equal("1x3000", Listed(RunSummary.Rewards(game)));
        Assert.Equal("1x600", Listed(RunSummary.Rewards(game)));
        game.SetState(GameState.Lose);
        Assert.Equal("1x0", Listed(RunSummary.Rewards(game)));
    }

    /// <summary>
    /// The three rows differ in skinRequire to cover an owned, a locked and an absent skin. The
    /// tests expect 551 and 501 to be ItemIds.FirstDrone and ItemIds.FirstShip, and the amounts of
    /// the first row reappear in the reward test.
    /// </summary>
    private const string DroneLevels = """
        !DroneLevelCollection
        levels:
          - name: drone_level_1
            level: 1
            droneRequire: 551
            cost: 5 DroneTicket
            difficultDatas:
              - { difficult: Medium, shipRequire: 501, skinRequire: 0, fristRewards: [3000 Coin], rewards: [600 Coin] }
              - { difficult: Hard, shipRequire: 501, skinRequire: 1, fristRewards: [6000 Coin], rewards: [1200 Coin] }
              - { difficult: Crazy, shipRequire: 501, skinRequire: 99, fristRewards: [9000 Coin], rewards: [1800 Coin] }
        """;

    /// <summary>
    /// Two rows are the fewest that let the arrows move and wrap, and the two waves are what the
    /// match setting is checked for.
    /// </summary>
    private const string ShipLevels = """
        !ShipLevelCollection
        levels:
          - name: ship_level_1
            level: 1
            shipRequire: 501
            cost: 10 Energy
            difficultDatas:
              - { skinRequire: 0, fristRewards: [3000 Coin], rewards: [600 Coin] }
              - { skinRequire: 1, fristRewards: [6000 Coin], rewards: [1200 Coin] }
            waveDatas: [{ level: 1, wave: 1 }, { level: 1, wave: 2 }]
        """;

    /// <summary>
    /// Opens ship level 1 and lets half a second of frames run, so callers get a popup that has
    /// already been through its first frame.
    /// </summary>
    private static StartShipLevelPopup ShowShipLevel()
    {
        // Openers show the level at once, before the popup's first frame.
        var popup = Popups.Show<StartShipLevelPopup>();
        popup.ShowLevel(GameResource.ShipLevelCollection.GetLevel(1));
        Pass(0.5f);
        return popup;
    }
}
