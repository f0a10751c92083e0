/*
 * Chains four groups of checks on data read straight from GameResource and ItemDatabase: campaign
 * and endless levels, start items, energy offers, and the ship and drone levels. Each group is a
 * separate iterator, and Breaches only joins them in that order. The content argument goes unread,
 * so these catalogues must be loaded before the result is enumerated.
 */
using Vantorel.Data;
using Vantorel.Data.Items;
using Vantorel.Match;

namespace Vantorel.Tools.Check;

/// <summary>What the start popups and the win popup read of levels, start items and energy offers.</summary>
public sealed class LevelStartRule : IContentRule
{
    /// <summary>
    /// Counted from 0, so the level meant is the fourth, and messages add 1.
    /// </summary>
    private const int RatedLevelIndex = 3;

    public IEnumerable<string> Breaches(LoadedContent content) =>
        CampaignMistakes().Concat(StartItemMistakes()).Concat(EnergyMistakes()).Concat(SideLevelMistakes());

    private static IEnumerable<string> CampaignMistakes()
    {
        foreach (var (index, level) in GameResource.LevelCollection.levels.Index())
        {
            var where = $"Data/LevelCollection: level {index + 1}";
            // The pattern fails for a null stack, another item, or an amount of zero or less, so
            // one test covers all three.
            if (level.SpendStart is not { id: ItemIds.Energy, amount: > 0 })
                yield return $"{where} must cost energy to start";
            // The length is tested first, which keeps the read of the first entry from running on
            // an empty array.
            if (level.difficultData.Length != 3 || level.difficultData[0].statRequire != 0)
                yield return $"{where} needs three difficulties, the first open without stars";
        }

        // The pattern does not match a null level, so a campaign too short to have this one passes
        // without a line.
        if (GameResource.GetLevelResource(RatedLevelIndex) is { SpecialReward.IsEmpty: true })
            yield return $"Data/LevelCollection: level {RatedLevelIndex + 1} needs a special reward, after which a rating is asked";

        foreach (var (index, stage) in GameResource.EndlessModeData.EndlessStages.Index())
        {
            if (stage.SpendStart is not { id: ItemIds.Energy, amount: > 0 })
                yield return $"Data/EndlessData: stage {index + 1} must cost energy to start";
        }
    }

    private static IEnumerable<string> StartItemMistakes()
    {
        foreach (var id in GameConstant.ItemCosumeIds)
        {
            // The second branch relies on the cast made here: only an id that resolves to an
            // ItemConsume has its price, button name and action examined.
            if (ItemDatabase.Find(id) is not ItemConsume item)
                yield return $"Items: start item {id} must be an ItemConsume";
            else if (item.price.IsEmpty || item.NameButton.Length == 0 || item.UseAction is null)
                yield return $"Items: start item {id} needs a price, a button name and a use action";
        }

        // Exactly one match is asked for, so an absent rental ship and a duplicated one are both
        // reported.
        if (ItemDatabase.GetAllShipConsume().Count(ship => ship.Id == GameConstant.Ship1ConsumeId) != 1)
            yield return $"Items/Rentals: {GameConstant.Ship1ConsumeId}, the start without a rental, must be a rental ship";
    }

    private static IEnumerable<string> EnergyMistakes()
    {
        var energy = GameResource.EnergyData;
        // The two offers differ in price alone: this one must have a price, while the advert offer
        // must have none. Both need an item and at least one purchase a day.
        if (energy.GemBuy.Price.IsEmpty || energy.GemBuy.RemainDay <= 0 || energy.GemBuy.Item.IsEmpty)
            yield return "Data/EnergyData: the gem offer needs energy, a price and purchases a day";
        if (!energy.AdsBuy.Price.IsEmpty || energy.AdsBuy.RemainDay <= 0 || energy.AdsBuy.Item.IsEmpty)
            yield return "Data/EnergyData: the advert offer needs energy and purchases a day, and no price";
    }

    private static IEnumerable<string> SideLevelMistakes()
    {
        foreach (var level in GameResource.ShipLevelCollection.GetLevels())
        {
            // SkinRequire goes to GetSkinByIndex unchanged, so it is an index and not a number
            // counted from 1. If the ship is not found, the lookup gives null for every skin, and
            // a level with any difficulty is reported.
            var skins = level.difficultDatas.Select(difficult => difficult.SkinRequire).ToList();
            var ship = GameResource.ShipData.GetShipById(level.ShipRequire);
            if (skins.Distinct().Count() != skins.Count || skins.Exists(skin => ship?.GetSkinByIndex(skin) is null))
                yield return $"Data/ShipLevelCollection: level {level.Level} needs distinct skins that its ship has";
        }

        foreach (var level in GameResource.DroneLevelCollection.GetLevels())
        {
            var difficulties = level.difficultDatas.Select(difficult => difficult.Difficult).ToList();
            // Medium must be present and nothing may lie outside Medium to Crazy. Difficulties 1
            // and 3 pass, 2 and 3 fail for lack of Medium, and 0 and 1 fail on the 0.
            if (
                !difficulties.Contains(DifficultMode.Medium)
                || difficulties.Exists(each => each is < DifficultMode.Medium or > DifficultMode.Crazy)
            )
                yield return $"Data/DroneLevelCollection: level {level.Level} needs difficulties within 1 to 3, among them 1, which the map opens";
        }
    }
}
