/*
 * Runs through one ordered list of sections to store the text of each data object and to hand it
 * back. Each section picks its own store, the profile or the device's preferences, and deals with
 * its own damaged text, so the loops here stay plain. Load ends with the version check, which may
 * change preferences on the strength of what was just loaded. RecordKeys is computed from Sections
 * and must stay below it, because static initializers run in the order in which they are written.
 */
using Vantorel.Frontend.Checks;
using Vantorel.Missions.LiveEvents;
using Vantorel.Platform;
using Vantorel.Services.Purchases;
using Key = Vantorel.Persistence.ProfileKeys.Key;

namespace Vantorel.Persistence;

/// <summary>Moves the state of every data object into the profile and back.</summary>
public static class SaveLoad
{
    /// <summary>
    /// Assumed when a profile has no stored version, which makes it count as older than any upgrade
    /// step.
    /// </summary>
    private const string FirstVersion = "1.0";
    private const string VipLostAdvertsIn = "1.6.2";

    /// <summary>A section may rely on those above it being loaded.</summary>
    public static IReadOnlyList<SaveSection> Sections { get; } =
    [
        new(Key.EnergyReward, () => GameResource.EnergyData),
        new(Key.Inventory, () => GameResource.PlayerInventory),
        new(Key.Ship, () => GameResource.ShipData),
        new(Key.BossBattle, () => GameResource.BossBattleData),
        new(Key.Quest, () => GameResource.QuestData),
        new(Key.Campaign, () => GameResource.LevelCollection),
        new(Key.StartItemFree, () => GameResource.StartItemCollector),
        new(Key.Card, () => GameResource.CardData),
        new(Key.Vip, () => GameResource.VipData),
        new(Key.Season, () => GameResource.SeasonData),
        new(Key.FakePackQueue, () => GameResource.FakeShopQueueData),
        new(Key.FakePackEvent, () => GameResource.FakeShopEventData),
        new(Key.FakePackQueueSpecial, () => GameResource.FakeShopQueueSpecialData),
        new(Key.DroneLevelCollection, () => GameResource.DroneLevelCollection),
        new(Key.ShipLevelCollection, () => GameResource.ShipLevelCollection),
        new(
            Key.SkillDatas,
            () => GameResource.SkillDatas.SaveToJson(),
            text => GameResource.SkillDatas.LoadFormJson(text)
        ),
        new(Key.BattlePass, () => GameResource.BattlePass),
        new(Key.BattlePassEndless, () => GameResource.BattlePassEndless),
        new(Key.BattlePassBossEasy, () => GameResource.BattlePassBossEasy),
        new(Key.BattlePassBossHard, () => GameResource.BattlePassBossHard),
        new(Key.BattlePassBossCrazy, () => GameResource.BattlePassBossCrazy),
        new(Key.GameEvent, () => GameResource.GameEventData) { SavesWhen = () => EventStateManager.HasAnswer },
        new(Key.OnlineGift, () => GameResource.OnlineGiftData),
        new(Key.FreeCoin, () => GameResource.FreeCoinData),
        new(Key.SurpriseBox, () => GameResource.SurpriseBoxData),
        new(Key.Treasure, () => GameResource.TreasureData),
        new(Key.UNode, () => GameResource.UNodeData) { StaysOnDevice = true },
        new(Key.IAP, () => IAPData.Instance),
    ];

    /// <summary>The keys of the sections that go with the profile, each the saved record of a data object.</summary>
    public static IReadOnlySet<string> RecordKeys { get; } =
        Sections.Where(section => !section.StaysOnDevice).Select(section => section.Key).ToHashSet();

    /// <summary>
    /// Hands the texts to their stores without calling PrefDatas.Save. A section that has nothing
    /// to write, or whose SavesWhen says no, leaves its earlier text in place.
    /// </summary>
    public static void Save()
    {
        foreach (var section in Sections)
            section.Save();
    }

    public static void Load()
    {
        foreach (var section in Sections)
            section.Load();
        // Has to follow the loop, since the upgrade reads the VIP level, which comes from the Vip
        // section.
        CheckUpdateVersion();
    }

    public static void CheckUpdateVersion()
    {
        // The old version must be read before the next line overwrites it, or the two would be
        // equal and no upgrade would run.
        var stored = PrefDatas.GetString(Key.GameVersion, FirstVersion);
        PrefDatas.SetString(Key.GameVersion, Device.Version);
        // Runs the upgrade only when the game is newer than the profile and the profile predates
        // 1.6.2. From 1.5.0 to 1.7.0 both hold; from 1.6.2 to 1.7.0 the second fails; on the next
        // start of the same version the first fails.
        if (
            GameVersionCheck.ComparerVersion(Device.Version, stored) > 0
            && GameVersionCheck.ComparerVersion(stored, VipLostAdvertsIn) < 0
        )
            UpdateTo162();
    }

    /// <summary>
    /// Only ever sets the flag to true, so running it twice changes nothing more, and a player
    /// without a VIP level keeps the value already stored.
    /// </summary>
    public static void UpdateTo162()
    {
        if (GameResource.VipData.VipLevel > 0)
            PrefDatas.SetBool(Key.Removeads, true);
    }
}
