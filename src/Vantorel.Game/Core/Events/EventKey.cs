using Vantorel.Frontend.Home;
using Vantorel.Hud;
using Vantorel.Match;
using Vantorel.Match.Records;
using Vantorel.Missions;
using Vantorel.Missions.LiveEvents;
using Vantorel.Pvp;

namespace Vantorel.Core.Events;

/// <summary>Everything that can be said on the event bus: ids with at most one value, and typed records.</summary>
public static class EventKey
{
    // The application
    public const int OnAppPause = 0;
    public const int OnApplicationResume = 1;
    public const int OnCoinChanged = 1000;
    public const int OnGemChanged = 1001;
    public const int MANAGER_INIT = 2000;
    public const int MANAGER_LOSE = 2001;
    public const int MANAGER_REPLAY = 2002;
    public const int MANAGER_NEXT = 2003;
    public const int MANAGER_STARTGAME = 2004;
    public const int MANAGER_WIN = 2005;
    public const int MANAGER_REVIVE = 2006;
    public const int SFX_CHANGE = 2007;
    public const int SOUND_CHANGE = 2008;

    // The match
    public const int START_WAVE = 3000;
    public const int END_WAVE = 3001;
    public const int START_GAME = 3050;

    /// <summary>After the ship's winning fly-out.</summary>
    public const int END_GAME = 3051;

    /// <summary>Before the ship's winning fly-out.</summary>
    public const int WIN_GAME = 3052;

    public const int OnLevelCampaignCompleted = 3101;
    public const int OnNotificationSettingChanged = 3102;
    public const int START_INPUT_TOUCH_DOWN = 4000;
    public const int START_INPUT_TOUCH_UP = 4001;

    // The inventory
    public const int OnPlayerInventoryChanged = 5000;

    // The fighters

    /// <summary>Carries a <c>PlayerLevelInfor</c>.</summary>
    public const int PLAYER_LEVEL_CHANGED = 6000;

    public const int PLAYER_MOVE_WIN = 6001;
    public const int PLAYER_END_MOVE_APPEAR = 6002;

    /// <summary>Carries the lives left.</summary>
    public const int OnPlayerRevived = 7000;

    /// <summary>A hit has cost a life. Carries the lives left.</summary>
    public const int OnPlayerLifeTimeChanged = 7001;

    public const int OnPlayerDead = 7002;

    /// <summary>Carries the new ship's item id.</summary>
    public const int OnPlayerShipChanged = 7003;

    public const int OnPlayerExtraLifeItemChanged = 7004;

    /// <summary>Carries the dying enemy.</summary>
    public const int ENEMYDEAD = 8000;

    // Progress and rewards
    public const int OnPurchase = 10001;
    public const int OnUpgradeShip = 10002;
    public const int OnRollLuckySpin = 10003;

    /// <summary>Once a minute.</summary>
    public const int OnGameTick = 10004;

    public const int OnStarCollected = 10005;
    public const int OnMissionUpdated = 10006;
    public const int OnMissionFinished = 10007;
    public const int OnFreeSpinTurnReady = 10008;
    public const int OnFirstBossReward = 10009;
    public const int OnFreeSpinAdsReady = 10010;
    public const int OnFreeAdsGiftReady = 10011;
    public const int OnClaimRewardEndless = 10023;
    public const int OnClaimVip = 10024;
    public const int OnUnlockVip12 = 10025;
    public const int OnCollectMissionCompleted = 10026;
    public const int OnWatchVideoMissionCompleted = 10027;
    public const int OnSkinOwnerChanged = 10028;
    public const int OnWatchVideoAdsComplated = 10030;
    public const int OnPvpRankChanged = 10031;
    public const int OnFreeGemAdsChanged = 10032;
    public const int OnChestIsReady = 10033;
    public const int OnWatchVideoMissionV2Completed = 10034;
    public const int OnCardOwnerChanged = 10035;
    public const int OnFreeGiftCompleted = 10036;

    // Live events, missions and modes
    public const int OnSetupEventState = 11000;
    public const int OnBonusPurchaseEventUpdate = 11001;
    public const int OnDailyGiftUpdate = 11002;
    public const int OnMissionInit = 11003;
    public const int OnBattlePassUpdate = 11004;
    public const int OnSingleplayNoti = 11005;
    public const int OnUnlockLevelEndless = 11006;
    public const int OnCompleteLevelBoss = 11008;
    public const int OnClaimLevelBoss = 11009;
    public const int OnSurpriseBoxCollected = 12009;

    // Saved data
    public const int OnSaveInventory = 20000;
    public const int OnSaveShip = 20001;
    public const int OnSaveQuest = 20002;
    public const int OnSaveBossBattle = 20003;
    public const int OnSaveLevelCampaign = 20004;
    public const int OnSaveStartItemFreeAds = 20005;

    // PvP
    public const int OnPVPWaitingCompetitor = 21002;
    public const int OnPVPOpponentLeftMatch = 21003;

    /// <summary>Carries the match time so far.</summary>
    public const int OnPVPCountOn = 21004;

    public const int OnPVPCountOneOver = 21005;
    public const int OnPVPDisconnected = 21006;
    public const int OnPVPJoinedBetRoom = 21007;

    // Red dots, which name these ids in content
    public const int OnOrvexConquerNoti = 22001;
    public const int OnDozezedOreziNoti = 22002;
    public const int OnOnlineGiftNoti = 22003;
    public const int OnLuckySpinNoti = 22004;
    public const int OnLuckyHiveNoti = 22005;
    public const int OnShopNoti = 22006;
    public const int OnPackSaleNoti = 22007;
    public const int OnSpacehipNoti = 22008;
    public const int OnCumulativePaymentNoti = 22010;

    // Screens, offers and pick-ups
    public const int OnOpenChestReady = 100012;
    public const int OnUnlockLevelCampaign = 100013;
    public const int OnDailyRewardReady = 100014;
    public const int OnDropItemDestroy = 100015;
    public const int ON_REMOVEADS_SUCCESS = 100016;
    public const int OnBuySalePack = 100017;
    public const int OnMissionChecked = 100018;
    public const int OnTabShipChecked = 100019;
    public const int OnTabDroneChecked = 100020;
    public const int OnVipPointChanged = 100021;

    /// <summary>Carries true when a boss closes in the border, and false when it lets go.</summary>
    public const int OnChangedBoundBorder = 100022;

    /// <summary>The level, stage or boss counts from 1.</summary>
    public readonly record struct LevelStarted(ModePlay Mode, DifficultMode Difficult, int Level) : EventParams;

    /// <summary>A boss battle gives the campaign level of its boss.</summary>
    public readonly record struct LevelCompleted(ModePlay Mode, DifficultMode Difficult, int Level, int Time, int Coin)
        : EventParams;

    public readonly record struct LevelDefeated(ModePlay Mode, DifficultMode Difficult, int Level, int Time, int Coin)
        : EventParams;

    public readonly record struct WaveStarted(ModePlay Mode, DifficultMode Difficult, bool IsLastWave) : EventParams;

    public readonly record struct WaveCompleted(ModePlay Mode, DifficultMode Difficult) : EventParams;

    /// <summary>The records of a wave that is about to enter, latest first.</summary>
    public readonly record struct OnWaveLoaded(EnemyData[]? Datas) : EventParams
    {
        public bool IsNullOrEmpty => Datas is null or [];
    }

    public readonly record struct OnSpawnWave(int TotalEnemy, bool IsWaveBoss) : EventParams;

    public readonly record struct EnemyDead(
        CharacterBase Character,
        ModePlay Mode,
        DifficultMode Difficult,
        EnemyType EnemyType,
        int Level,
        int Wave
    ) : EventParams;

    public readonly record struct TakeDamage(CharacterBase Victim, float Damage) : EventParams;

    public readonly record struct ShakeCamera(CameraShakeType Type) : EventParams;

    public readonly record struct OnSkillChange(bool IsActiveSkill) : EventParams;

    /// <summary>A drone has come or gone.</summary>
    public readonly record struct DroneChange : EventParams;

    /// <summary>Asks the player's ship to switch evolve.</summary>
    public readonly record struct EvolveActiveSetter(bool Active) : EventParams;

    /// <summary>Evolve has become available or unavailable.</summary>
    public readonly record struct EvolveActiveChanged(bool Active) : EventParams;

    public readonly record struct EvolveStateChanged(bool IsOn) : EventParams;

    public readonly record struct EvolveCountdownChanged(bool IsOn, float LeftTime, float TotalTime) : EventParams;

    public readonly record struct InventoryChange(ActionType ActionType, int ItemId, int Amount) : EventParams;

    /// <summary>Asks for the items to be flown across the screen, between the usual places unless they are overridden.</summary>
    public readonly record struct CollectItemAnimation(IItemInstance[] Items) : EventParams
    {
        public CollectItemAnimation(Vector2 startPosition, IItemInstance[] items)
            : this(items) => (StartPosition, OverrideStartPos) = (startPosition, true);

        public CollectItemAnimation(IItemInstance[] items, Vector2 endPosition)
            : this(items) => (EndPosition, OverrideEndPos) = (endPosition, true);

        public CollectItemAnimation(Vector2 startPosition, Vector2 endPosition, IItemInstance[] items)
            : this(items) =>
            (StartPosition, EndPosition, OverrideStartPos, OverrideEndPos) = (startPosition, endPosition, true, true);

        public Vector2 StartPosition { get; init; }
        public Vector2 EndPosition { get; init; }
        public bool OverrideStartPos { get; init; }
        public bool OverrideEndPos { get; init; }
    }

    public readonly record struct UpdateStatCompleted(Ship Ship, IStat Stat) : EventParams;

    public readonly record struct ShipUnlocked(Ship Ship) : EventParams;

    public readonly record struct OnDozezedOreziItemIngameCollected(ItemStack ItemStack) : EventParams;

    public readonly record struct OnCandyItemIngameCollected(ItemStack ItemStack) : EventParams;

    public readonly record struct OnProductUpdated : EventParams;

    public readonly record struct PurchasingCompleted(string ProductId) : EventParams;

    public readonly record struct OnBuyPackCompleted(string ProductId) : EventParams;

    public readonly record struct MissionCompleted(IMission Mission) : EventParams;

    /// <summary>A live event has begun a new cycle.</summary>
    public readonly record struct EventStateChange(EventStateChange.EventState State, EventData Data) : EventParams
    {
        public enum EventState
        {
            None,
            Start,
            Continue,
            Finish,
        }
    }

    /// <summary>Sets the top bar's buttons.</summary>
    public readonly record struct HeadControl(bool ShowBackButton, bool ShowProfileButton) : EventParams;

    /// <summary>A popup has been shown or hidden.</summary>
    public readonly record struct PopupHUDChanged(PopupHUD Hud) : EventParams;

    /// <summary>A screen of the home scene has been shown or hidden.</summary>
    public readonly record struct HomeHUDChanged(HomeHUD Hud) : EventParams;

    public readonly record struct IngameHUDChanged(IngameHUD Hud) : EventParams;

    /// <summary>The language has changed.</summary>
    public readonly record struct OnLocalize : EventParams;

    public readonly record struct OnMatching(int Elapsed) : EventParams;

    public readonly record struct OnMatched(PvPPlayer Opponent) : EventParams;

    public readonly record struct OnStartingBattle(int Elapsed) : EventParams;

    public readonly record struct OnStartBattleScene(PvPPlayer Opponent, Action? Callback) : EventParams;

    public readonly record struct OnStartBattle : EventParams;

    public readonly record struct OnBattleUpdate(PvPPlayer Data) : EventParams;

    /// <summary>How the local player compares with the opponent.</summary>
    public readonly record struct OnResultBattleChanged(int Result) : EventParams;

    public readonly record struct OnCoundownGameOver(int LeftTime, int Life) : EventParams;

    /// <summary>Also raised without a record, so its listeners must take none.</summary>
    public readonly record struct OnPvPOpponentLeftBattle(PvPStatus LocalStatus) : EventParams;

    /// <summary>A duel has ended on this side. The match's reward is the prize that was paid.</summary>
    public readonly record struct OnPVPCompleted(
        bool IsWin,
        PvPMatchInfo MatchModel,
        int Wave,
        int PreviousPoint,
        int CurrentPoint,
        int PreviousRank,
        int CurrentRank,
        int WinStreak,
        PvPEnd End = PvPEnd.None
    ) : EventParams;

    public readonly record struct OnWaitOpponentRematch(PvPPlayer? Opponent, int Elapsed) : EventParams;

    public readonly record struct OnPerpareRematching(int Elapsed) : EventParams;

    public readonly record struct OnSeasonTimeChanged(TimeSpan LeftTime) : EventParams;

    /// <summary>Orders for the hangar's ship preview.</summary>
    public static class Simulate
    {
        public readonly record struct ChangeState(bool Active) : EventParams;

        public readonly record struct ChangeSimulate(bool Simulate) : EventParams;

        public readonly record struct ChangeShip(int ShipIndex, int SkinIndex) : EventParams;

        public readonly record struct ChangeAnimation(string Animation, bool Loop, Action? OnCompleted) : EventParams;

        public readonly record struct ChangeAnimationType(AnimationType Animation, bool Loop, Action? OnCompleted)
            : EventParams;

        public readonly record struct MoveAppear(Action? OnCompleted) : EventParams;

        public readonly record struct ChangeLevelBullet(int Level) : EventParams;

        public readonly record struct ChangeLevelEvolve(int Level) : EventParams;

        public readonly record struct PlayEvolveEffect : EventParams;
    }
}

public enum ActionType
{
    None,
    Add,
    Remove,
}

public enum CameraShakeType
{
    Weak,
    Normal,
    Strong,
}

public enum AnimationType
{
    EvolveStart = 1,
    EvolveEnd = 2,
}
