using Vantorel.Data;
using Vantorel.Data.Cards;
using Vantorel.Data.Items;
using Vantorel.Data.Ships;
using Vantorel.Data.Skills;
using Vantorel.Frontend.Cards;
using Vantorel.Frontend.Hangar;
using Vantorel.Persistence;
using Vantorel.Popups;
using Vantorel.Shop.Chests;
using Vantorel.Tools.Playing;
using Vantorel.UI.Frames;
using Vantorel.UI.Missions;
using Vantorel.UI.Ships;
using Vantorel.UI.Skills;

namespace Vantorel.Tools.Sim.Career;

/// <summary>
/// Spends what a player has earned on the home screen, through the pointer: it claims in the missions tab, opens in
/// the chests tab, buys in the hangar and then in the cards, the cheapest step first, until no button that it goes
/// for will take a click. Coins go to every step; gems only to a drone whose tickets are short. Which step to go for
/// is the pilot's choice; whether the step can be had is the button's. Nothing is bought in the store.
/// </summary>
internal sealed class Spending(GameRun run)
{
    private const float ScreenSeconds = 3;
    private const float PopupSeconds = 6;

    /// <summary>
    /// A button that will not take a click in this long is taken to be closed; it is long enough for a page that
    /// slides in and a row that scrolls to the chosen craft.
    /// </summary>
    private const float ButtonPatience = 1.5f;

    /// <summary>A claim or open button shows at once with its row, or not at all.</summary>
    private const float ClaimPatience = 0.3f;

    private const int MostClicksPerScreen = 400;

    /// <summary>How long the hangar's row takes to glide to the entry chosen, with its pause before it starts.</summary>
    private const float RowGlideSeconds = 0.8f;

    private static Inventory Inventory => GameResource.PlayerInventory;
    private static int Coins => Inventory.GetItem(ItemIds.Coin).Amount;

    /// <summary>What the pointer could not do, for the career's summary; null while all went as a player's would.</summary>
    public string? Trouble { get; private set; }

    /// <summary>What the last spending clicked, in order.</summary>
    public List<string> Clicked { get; } = [];

    /// <summary>
    /// Claims what the missions offer and opens the chests won, then buys in the hangar and in the cards until nothing
    /// more can be had.
    /// </summary>
    public void SpendAll()
    {
        Clicked.Clear();
        if (!Tab("missionsTab", "MissionPanel"))
            return;
        ClaimMissions();
        if (!Tab("chestsTab", "ChestPanel"))
            return;
        OpenChests();
        if (!Tab("hangarTab", "ShipPanel"))
            return;
        Buy(Steps);
        if (!Tab("playTab", "PlayPanel"))
            return;
        if (OpenCards())
        {
            Buy(CardSteps);
            CloseCards();
        }

        Fly();
    }

    /// <summary>Flies the strongest ship owned, with the strongest drone owned beside it.</summary>
    public static void Fly()
    {
        var fleet = GameResource.ShipData;
        if (fleet.ships.Where(ship => ship.IsUnlocked).MaxBy(ship => ship.CalculatorCombatPower()) is { } best)
            PrefData.CurrentShipIndex = fleet.GetIndexShip(best);
        if (fleet.drones.Where(drone => drone.IsUnlocked).MaxBy(drone => drone.CalculatorCombatPower()) is { } wing)
            PrefData.CurrentDroneIndex = fleet.GetIndexDrone(wing);
    }

    /// <summary>Opens a tab of the home screen and waits for its screen; false, and the trouble noted, if it never comes.</summary>
    private bool Tab(string tab, string screen)
    {
        Dismiss();
        if (
            Sight.Named(tab).FirstOrDefault() is { } button
            && run.TryClick(button, ScreenSeconds)
            && run.WaitUntil(() => Sight.Named(screen).Any(), ScreenSeconds)
        )
        {
            run.Wait(0.3f);
            return true;
        }

        var reach = Sight.Named(tab).FirstOrDefault()?.ReachAt(out _).ToString() ?? "not there";
        Trouble ??=
            $"the {tab} of the home screen ({reach}) did not open {screen}; on top: {PopupHUD.Optional?.GetFrameOnTop()?.Object.Name ?? "nothing"}";
        return false;
    }

    /// <summary>Every claim button that shows, in each of the missions' tabs.</summary>
    private void ClaimMissions()
    {
        foreach (var tab in (ReadOnlySpan<string>)["dailyTab", "achievementsTab"])
        {
            if (Sight.Named(tab).FirstOrDefault() is not { } button || !run.TryClick(button, ScreenSeconds))
                continue;
            run.Wait(0.3f);
            ClickWhileAny(() => Scenes.FindAll<SimpleMissionDisplayer>().Select(row => row.clamButton?.Object));
        }
    }

    /// <summary>Every open button that takes a click, each followed by the popup that shows what the chest gave.</summary>
    private void OpenChests() =>
        ClickWhileAny(() => Scenes.FindAll<SimpleChestDisplayer>().Select(row => row.openButton?.Object));

    /// <summary>Clicks the first of the buttons that takes a click, answers what it opens, and looks again.</summary>
    private void ClickWhileAny(Func<IEnumerable<SceneObject?>> buttons)
    {
        for (var clicks = 0; clicks < MostClicksPerScreen; clicks++)
        {
            var open = buttons()
                .OfType<SceneObject>()
                .FirstOrDefault(each => each.ActiveInHierarchy && run.TryClick(each, ClaimPatience));
            if (open is null)
                return;
            Clicked.Add(open.Parent?.Name ?? open.Name);
            Dismiss();
        }
    }

    /// <summary>The cheapest step that the pilot goes for and its button takes, again and again.</summary>
    private void Buy(Func<IEnumerable<Step>> steps)
    {
        var refused = new HashSet<string>();
        for (var clicks = 0; clicks < MostClicksPerScreen; clicks++)
        {
            var bought = false;
            foreach (
                var step in steps()
                    .Where(step => step.Coins <= Coins && !refused.Contains(step.Name))
                    .OrderBy(step => step.Coins)
            )
            {
                if (step.Button() is { } button && run.TryClick(button, ButtonPatience))
                {
                    Clicked.Add(step.Name);
                    Dismiss();
                    bought = true;
                    break;
                }

                // Its button did not take the click: a level, a chip or tickets are still missing.
                refused.Add(step.Name);
            }

            if (!bought)
                return;
            refused.Clear();
        }
    }

    /// <summary>
    /// What the pilot would go for now: the next level of each stat of the newest ship owned, which is the one that a
    /// player works on, and of each drone; each ship's evolution; the next ship once the one worked on has no step
    /// left that coins can open now, as a player saves for it; each drone for sale, for gems where its tickets are
    /// short; and each skill's unlock or next level.
    /// </summary>
    private IEnumerable<Step> Steps()
    {
        var fleet = GameResource.ShipData;
        var newest = fleet.ships.LastOrDefault(ship => ship.IsUnlocked);
        if (newest is not null)
            foreach (var stat in newest.stats.Where(stat => !stat.IsMaxLevel))
            {
                var next = stat.GetStatLevel(stat.CurrentLevel) ?? new();
                yield return new($"{newest.id} {stat.Type}", next.cost.amount, () => ShipStatButton(newest, stat));
            }

        foreach (var ship in fleet.ships.Where(ship => ship.IsUnlocked && ship.CanEvolve))
            yield return new($"{ship.id} evolve", 0, () => ShipPage(ship)?.shipEvolveView?.evolveButton?.Object);

        var stuck =
            newest is null
            || newest.stats.All(stat =>
                stat.IsMaxLevel
                || PrefData.UnlockLevelCampain < (stat.GetStatLevel(stat.CurrentLevel)?.levelRequire ?? 0)
            );
        if (
            stuck
            && fleet.ships.FirstOrDefault(ship =>
                !ship.IsUnlocked && ship.ShipIndex > (newest?.ShipIndex ?? -1) && !ship.CoinPrice.IsEmpty
            )
                is { } nextShip
        )
            yield return new(
                $"{nextShip.id}",
                nextShip.CoinPrice.amount,
                () => ShipPage(nextShip)?.buyByCoinButton?.Object
            );

        foreach (var drone in fleet.drones)
        {
            if (!drone.IsUnlocked && !drone.CoinPrice.IsEmpty)
                yield return new(
                    $"{drone.id}",
                    drone.CoinPrice.amount,
                    () => DronePage(drone)?.buyByCoinButton?.Object
                );
            // Gems are few and come slowly, so they go where coins cannot: to a drone whose tickets are short.
            if (!drone.IsUnlocked && !drone.GemPrice.IsEmpty && !Inventory.IsEnough(drone.Price))
                yield return new($"{drone.id} for gems", 0, () => DronePage(drone)?.buyByGemButton?.Object);
            if (!drone.IsUnlocked)
                continue;
            foreach (var stat in drone.stats.Where(stat => !stat.IsMaxLevel))
            {
                var costs = DetailDroneDisplayer.GetCosts(stat.GetStatLevel(stat.CurrentLevel) ?? new(), false);
                yield return new(
                    $"{drone.id} {stat.Type}",
                    costs.Sum(cost => cost.Id == ItemIds.Coin ? cost.amount : 0),
                    () => DronePage(drone)?.droneStatDisplayer?.upgradeButton?.Object
                );
            }
        }

        foreach (var skill in GameResource.SkillDatas.GetAllSkills().Where(skill => !skill.CheckMaxLevel()))
        {
            ItemStack[] cost = skill.Unlocked()
                ? skill.GetLevelSkillByLevel(skill.CurLevel + 1)?.costUpgrade ?? []
                : skill.CostUnlock;
            if (cost.Length > 0)
                yield return new(
                    $"skill {skill.Id}",
                    cost.Sum(each => each.Id == ItemIds.Coin ? each.amount : 0),
                    () => SkillButton(skill)
                );
        }
    }

    /// <summary>
    /// Each card level for sale for coins, and the next upgrade of each level owned. Whether the campaign's stars or
    /// the level before allow it is the button's to say.
    /// </summary>
    private IEnumerable<Step> CardSteps()
    {
        foreach (var card in GameResource.CardData.GetCards())
        foreach (var (index, level) in card.GetLevels().Index())
        {
            var name = $"card {card.id} {index + 1}";
            if (!level.Unlocked)
            {
                foreach (var option in level.PriceOptions().Where(option => !option.IsProductIAP))
                    if (option.prices.Length > 0 && option.prices.All(price => price.Id == ItemIds.Coin))
                        yield return new(
                            name,
                            option.prices.Sum(price => price.amount),
                            () => CardPriceButton(card, level, option)
                        );
            }
            else if (!level.IsUpgradeMax && level.GetUpgradeLevel(level.LevelUpgrade + 1) is { } next)
            {
                yield return new(
                    $"{name} up",
                    next.costUpgrade.Id == ItemIds.Coin ? next.costUpgrade.amount : 0,
                    () => CardLevelPage(card, level)?.CostUpdateView?.SelectButton.Target?.Object
                );
            }
        }
    }

    /// <summary>Opens the cards from the play tab, where their entry shows once cards count.</summary>
    private bool OpenCards()
    {
        if (!GameResource.CardData.Unlocked)
            return false;
        if (
            Sight.Named("cardButton").FirstOrDefault() is { } button
            && run.TryClick(button, ScreenSeconds)
            && run.WaitUntil(() => Scenes.Find<CardPanel>() is { Object.ActiveInHierarchy: true }, ScreenSeconds)
        )
        {
            run.Wait(0.3f);
            return true;
        }

        var reach = Sight.Named("cardButton").FirstOrDefault()?.ReachAt(out _).ToString() ?? "not there";
        Trouble ??= $"the cards' entry of the play tab ({reach}) did not open the cards";
        return false;
    }

    /// <summary>Leaves the cards by the back key, as their screen covers the home screen's tabs.</summary>
    private void CloseCards()
    {
        Dismiss();
        run.PressBack();
        if (!run.WaitUntil(() => Scenes.Find<CardPanel>() is not { Object.ActiveInHierarchy: true }, ScreenSeconds))
            Trouble ??= "the back key did not leave the cards";
        run.Wait(0.3f);
    }

    private SceneObject? CardPriceButton(ItemCard card, CardLevel level, PriceOption option) =>
        CardLevelPage(card, level)
            ?.PriceDisplayers?.GetShownDisplayers()
            .FirstOrDefault(row => row.Model == option)
            ?.buyButton?.Object;

    /// <summary>The row of a card's level, with the card chosen from the strip above it.</summary>
    private CardLevelView? CardLevelPage(ItemCard card, CardLevel level)
    {
        if (Scenes.Find<CardPanel>() is not { Object.ActiveInHierarchy: true } panel)
            return null;
        if (panel.CurrentCardDisplayer?.Model != card)
        {
            var entry = Scenes
                .FindAll<CardDisplayer>()
                .FirstOrDefault(each =>
                    each is not DetailCardDisplayer && each.Model == card && each.Object.ActiveInHierarchy
                );
            if (entry is null || !run.TryClick(entry.selectButton?.Object ?? entry.Object, ScreenSeconds))
                return null;
            run.Wait(0.3f);
        }

        return panel.detailCardDisplayer.LevelViews.FirstOrDefault(view =>
            view.Model == level && view.Object.ActiveInHierarchy
        );
    }

    private SceneObject? ShipStatButton(Ship ship, IStat stat) =>
        ShipPage(ship) is { } page
            ? page
                .statDisplayer?.Object.GetAllInChildren<SimpleStatDisplayer>()
                .FirstOrDefault(line => line.Model == stat && line.Object.ActiveInHierarchy)
                ?.upgradeButton?.Object
            : null;

    /// <summary>The ships' tab of the hangar on the ship's page, chosen from the row under it.</summary>
    private DetailShipDisplayer? ShipPage(Ship ship) =>
        Choose("shipsTab", ship)
            ? Scenes.Find<DetailShipDisplayer>() is { Model: var shown } page && shown == ship
                ? page
                : null
            : null;

    private DetailDroneDisplayer? DronePage(Drone drone) =>
        Choose("dronesTab", drone)
            ? Scenes.Find<DetailDroneDisplayer>() is { Model: var shown } page && shown == drone
                ? page
                : null
            : null;

    private SceneObject? SkillButton(SkillData skill)
    {
        if (!OnHangarTab("skillsTab"))
            return null;
        return Scenes
            .FindAll<SimpleSkillDisplayer>()
            .FirstOrDefault(row => row.Model == skill && row.Object.ActiveInHierarchy)
            ?.btnCostUp?.Object;
    }

    /// <summary>Clicks the craft's entry in the hangar's row, unless its page already shows.</summary>
    private bool Choose(string tab, Ship craft)
    {
        if (!OnHangarTab(tab))
            return false;
        Ship? Shown() =>
            tab == "shipsTab" ? Scenes.Find<DetailShipDisplayer>()?.Model : Scenes.Find<DetailDroneDisplayer>()?.Model;
        // The row glides to the chosen entry after each choice, so a click that lands while it moves may miss; a
        // player looks and taps again.
        for (var taps = 0; taps < 3 && Shown() != craft; taps++)
        {
            var entry = Scenes
                .FindAll<SimpleShipDisplayer>()
                .FirstOrDefault(each => each.Model == craft && each.Object.ActiveInHierarchy);
            if (entry is null || !run.TryClick(entry.selectButton?.Object ?? entry.Object, ScreenSeconds))
                return false;
            run.WaitUntil(() => Shown() == craft, RowGlideSeconds);
        }

        if (Shown() != craft)
            return false;
        run.Wait(0.3f);
        return true;
    }

    private bool OnHangarTab(string tab)
    {
        var index = tab switch
        {
            "shipsTab" => 0,
            "dronesTab" => 1,
            _ => 2,
        };
        if (Scenes.Find<ShipPanel>() is { CurrentTabIndex: var current } && current == index)
            return true;
        if (Sight.Named(tab).FirstOrDefault() is not { } button || !run.TryClick(button, ScreenSeconds))
            return false;
        run.Wait(RowGlideSeconds);
        return true;
    }

    /// <summary>
    /// Closes what a claim, an opening or a purchase shows, and what the home screen offers as it comes back, as a
    /// player taps its close button, or the back key where it has none within reach.
    /// </summary>
    private void Dismiss()
    {
        for (var popups = 0; popups < 8; popups++)
        {
            Frame? top = null;
            if (
                !run.WaitUntil(
                    () => (top = PopupHUD.Optional?.GetFrameOnTop()) is { Object.ActiveInHierarchy: true },
                    0.5f
                )
            )
                return;
            var close = top!.Object.FindDescendant("closeButton");
            if (close is null || !run.TryClick(close, PopupSeconds))
                run.PressBack();
            run.WaitUntil(() => PopupHUD.Optional?.GetFrameOnTop() != top, PopupSeconds);
        }
    }

    private sealed record Step(string Name, int Coins, Func<SceneObject?> Button);
}
