/*
 * Loads game data on demand and keeps it for as long as the hub asset lives. A static accessor
 * goes through Kept or KeptIn, which take the accessor's own name from the compiler, look it up in
 * the hub's dictionary, and load folder plus name only when it is not there. The remaining methods
 * answer questions on top of those assets: leagues and ranks, rooms, and the level or wave to
 * play. When the world stops the hub is dropped, and the dictionary goes with it.
 */
using System.Runtime.CompilerServices;
using Vantorel.Characters.Enemies;
using Vantorel.Data.BattlePasses;
using Vantorel.Data.Cards;
using Vantorel.Data.Energy;
using Vantorel.Data.Modes;
using Vantorel.Data.Skills;
using Vantorel.Data.Vips;
using Vantorel.Match.Levels;
using Vantorel.Match.SideModes;
using Vantorel.Match.StartItems;
using Vantorel.Missions.Books;
using Vantorel.Missions.LiveEvents;
using Vantorel.Missions.OnlineGifts;
using Vantorel.Pvp;
using Vantorel.Pvp.Ladder;
using Vantorel.Services.Offers;
using Vantorel.Shop.SurpriseBox;
using Vantorel.Shop.Treasure;

namespace Vantorel.Data;

/// <summary>
/// The way to all game data. Each asset is loaded on first use from <c>Data/</c> and the name of its accessor, and
/// holds the player's progress from then on.
/// </summary>
public class GameResource : Asset
{
    private const string HubPath = "GameResource";
    private const string DataFolder = "Data/";
    private const string PvpFolder = "Pvp/";

    /// <summary>
    /// Read it through Instance, since it is null until the first use and again after the world
    /// stops.
    /// </summary>
    private static GameResource? instance;

    public string[] latinFontAssets = [];
    public string[] latinLanguageNames = [];

    /// <summary>
    /// Keyed by accessor name and not by type, since several accessors share one type. It belongs
    /// to the instance so that dropping the hub also drops every asset kept here.
    /// </summary>
    private readonly Dictionary<string, Asset> kept = [];

    /// <summary>
    /// Runs before the first use of any static member, so the handler is in place before a hub can
    /// be loaded. The next access after a stop asks Assets for the hub and its data again.
    /// </summary>
    static GameResource() => World.Stopped += () => instance = null;

    public static GameResource Instance => instance ??= Assets.Load<GameResource>(HubPath);

    public static PlayerInventory PlayerInventory => Kept<PlayerInventory>();
    public static ShipData ShipData => Kept<ShipData>();
    public static CardData CardData => Kept<CardData>();
    public static SkillDatas SkillDatas => Kept<SkillDatas>();
    public static CombatPowerData CombatPowerData => Kept<CombatPowerData>();

    public static VipData VipData => Kept<VipData>();
    public static EnergyData EnergyData => Kept<EnergyData>();
    public static BossBattleData BossBattleData => Kept<BossBattleData>();
    /// <summary>
    /// The file follows the accessor and not the type: this one loads Data/EndlessModeData.
    /// Renaming an accessor therefore means renaming its asset too.
    /// </summary>
    public static EndlessData EndlessModeData => Kept<EndlessData>();
    public static PvpLevelData PvpLevelData => Kept<PvpLevelData>();

    /// <summary>
    /// Five passes of one type stay apart because each accessor name is its own key and file, such
    /// as Data/BattlePass and Data/BattlePassEndless.
    /// </summary>
    public static BattlePassesData BattlePass => Kept<BattlePassesData>();
    public static BattlePassesData BattlePassEndless => Kept<BattlePassesData>();
    public static BattlePassesData BattlePassBossEasy => Kept<BattlePassesData>();
    public static BattlePassesData BattlePassBossHard => Kept<BattlePassesData>();
    public static BattlePassesData BattlePassBossCrazy => Kept<BattlePassesData>();

    public static AppPreloadResource AppPreloadResource => Kept<AppPreloadResource>();
    public static IngamePreloadResource IngamePreloadResource => Kept<IngamePreloadResource>();

    public static FakeShopQueueData FakeShopQueueData => Kept<FakeShopQueueData>();
    public static FakeShopEventData FakeShopEventData => Kept<FakeShopEventData>();
    public static FakeShopQueueSpecialData FakeShopQueueSpecialData => Kept<FakeShopQueueSpecialData>();
    public static FreeCoinData FreeCoinData => Kept<FreeCoinData>();

    public static EnemyBasicResource EnemyBasicResource => Kept<EnemyBasicResource>();

    public static LevelCollection LevelCollection => Kept<LevelCollection>();
    public static DroneLevelCollection DroneLevelCollection => Kept<DroneLevelCollection>();
    public static ShipLevelCollection ShipLevelCollection => Kept<ShipLevelCollection>();

    public static StartItemCollector StartItemCollector => Kept<StartItemCollector>();

    public static TryModeData TryModeData => Kept<TryModeData>();

    public static GameEventData GameEventData => Kept<GameEventData>();

    public static QuestData QuestData => Kept<QuestData>();
    public static OnlineGiftData OnlineGiftData => Kept<OnlineGiftData>();

    public static UNodeData UNodeData => Kept<UNodeData>();

    public static TreasureData TreasureData => Kept<TreasureData>();
    public static SurpriseBoxData SurpriseBoxData => Kept<SurpriseBoxData>();

    /// <summary>
    /// These accessors read from Pvp/ instead of Data/, so Rooms comes from Pvp/Rooms. The
    /// dictionary key leaves the folder out, so accessor names must differ across both folders.
    /// </summary>
    public static SeasonData SeasonData => KeptIn<SeasonData>(PvpFolder);
    public static LeagueData LeagueData => KeptIn<LeagueData>(PvpFolder);
    public static PvPRoomData Rooms => KeptIn<PvPRoomData>(PvpFolder);

    /// <summary>
    /// GetLeagueRank returns an index into this same array.
    /// </summary>
    public static League[] GetAllLeagueRank() => LeagueData.leagues;

    /// <summary>The index of the first league that holds the power, or 0.</summary>
    public static int GetLeagueRank(int power) =>
        Math.Max(0, Array.FindIndex(LeagueData.leagues, each => each.Holds(power)));

    /// <summary>
    /// A power that no league holds also gives 0, so 0 does not prove that the player fits the
    /// first league.
    /// </summary>
    public static int GetCurrentLeagueRank() => GetLeagueRank(CurrentPower);

    /// <summary>Blanks around either name do not count; tabs and case do.</summary>
    public static PvPRoomModel? GetRooms(string nameRoom) =>
        Array.Find(Rooms.rooms, room => room.nameRoom.Trim(' ') == nameRoom.Trim(' '));

    /// <summary>
    /// Compares the groups and not the scores, so two different scores match when their ranks share
    /// a group.
    /// </summary>
    public static bool IsSameRank(int rankPoint, int otherRankPoint) =>
        SeasonData.GetRankByScore(rankPoint).group == SeasonData.GetRankByScore(otherRankPoint).group;

    public static int CurrentPower => CombatPowerCalculator.TotalCombatPower();

    /// <summary>
    /// The stored value is used as an index counted from 0. Past either end of the list the result
    /// is null.
    /// </summary>
    public static LevelData? CurrentLevelCampaign => GetLevelResource(PrefData.CurrentLevelCampain);

    /// <summary>
    /// Null when the level itself is missing, so callers must allow for no wave at all.
    /// </summary>
    public static WaveData? CurrentWaveCampaign => CurrentLevelCampaign?.GetWave(PrefData.CurrentWaveCampaign);

    /// <summary>The campaign level at that index, if there is one.</summary>
    public static LevelData? GetLevelResource(int level) => LevelCollection.levels.ElementAtOrDefault(level);

    /// <summary>
    /// Null past the last wave, which lets a caller notice the end of the list.
    /// </summary>
    public static WaveData? CurrentWaveEndless(int waveIndex) =>
        EndlessModeData.EndlessLevels.ElementAtOrDefault(waveIndex);

    public static WaveData? CurrentWaveTutorial(int waveIndex) => LevelCollection.tutorialLevel.GetWave(waveIndex);

    /// <summary>
    /// Indexed directly, with no null for a wave that does not exist, so the caller must keep
    /// waveIndex inside trayWaves.
    /// </summary>
    public static WaveData? CurrentWaveTry(int waveIndex) => TryModeData.tryLevel.trayWaves[waveIndex].GetWave();

    /// <summary>
    /// Returns null for a path that does not load and logs it, leaving the caller to handle the
    /// gap. Nothing is stored here; keeping the result is the work of KeptIn.
    /// </summary>
    public static T? LoadFromResource<T>(string path)
        where T : class
    {
        var loaded = Assets.TryLoad<T>(path);
        if (loaded is null)
            Logs.LogError("[GameResources] Wrong resource path: " + path);
        return loaded;
    }

    public bool IsLatinLanguage(string language) => latinLanguageNames.Contains(language);

    public IReadOnlyList<string> GetLatinGameAssets() => latinFontAssets;

    /// <summary>Null only for a missing file, which the content check rules out.</summary>
    private static T Kept<T>([CallerMemberName] string accessor = "")
        where T : Asset => KeptIn<T>(DataFolder, accessor);

    /// <summary>
    /// The compiler fills in accessor with the name of the calling member. Kept has to pass its own
    /// on explicitly, or the name would be "Kept" for everything in Data/.
    /// </summary>
    private static T KeptIn<T>(string folder, [CallerMemberName] string accessor = "")
        where T : Asset
    {
        if (!Instance.kept.TryGetValue(accessor, out var asset))
        {
            // Only a successful load is stored, so a missing asset is looked for, and logged,
            // again at each access.
            asset = LoadFromResource<T>(folder + accessor);
            if (asset is not null)
                Instance.kept[accessor] = asset;
        }

        // The cast holds because one accessor name always asks for one type. After a failed load
        // it passes null on, despite the non-null return type.
        return (T)asset!;
    }
}
