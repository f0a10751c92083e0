/*
 * Keeps a set of local reminders scheduled only while the game is out of focus. Losing focus
 * schedules them from the blueprints, and gaining it, starting up or switching notifications off
 * cancels them. Each reminder is an id, a number of days and an hour; the id selects the blueprint
 * that supplies the text, and an id without a blueprint is skipped. The first live component
 * becomes Instance, and later ones destroy themselves.
 */
using Vantorel.Data.Packs;
using Vantorel.Match;
using Vantorel.Platform.Notifications;

namespace Vantorel.Core.Notifications;

/// <summary>Schedules reminders when the player leaves, and withdraws them when they are back.</summary>
public sealed class GameNotification : NotificationManager
{
    private const int SaleId = 1;
    private const int DailyRewardId = 2;
    private const int EveningCallId = 4;
    private const int BattlePassId = 5;

    /// <summary>
    /// Days count from today's date, not from the moment of leaving: (3, 3, 21) asks for blueprint
    /// 3 at 21:00 three days from today.
    /// </summary>
    private static readonly (int Id, int Days, int Hour)[] comeBackReminders =
    [
        (3, 3, 21),
        (6, 5, 21),
        (7, 7, 21),
        (8, 10, 12),
    ];

    public NotificationChannel[] channels = [];
    public GameNotificationBlueprint[] blueprints = [];

    public static GameNotification? Instance
    {
        // A destroyed component reads as null, so the ??= in OnCreate lets a new one take its
        // place.
        get => field.Exists() ? field : null;
        private set;
    }

    private static bool HasBattlePassReward =>
        GameResource.BattlePass.HasClaim(PrefData.NumberStarCollected)
        || GameResource.BattlePassEndless.HasClaim(PrefData.NumberWavePassEndless)
        || GameResource.BattlePassBossEasy.HasClaim(BossesBeaten(DifficultMode.Medium))
        || GameResource.BattlePassBossHard.HasClaim(BossesBeaten(DifficultMode.Hard))
        || GameResource.BattlePassBossCrazy.HasClaim(BossesBeaten(DifficultMode.Crazy));

    private static bool HasSale => Pack.RemoteSalePack > 0 && GameResource.VipData.VipPoint >= 0;

    public GameNotificationBlueprint? GetBlueprint(int id) => Array.Find(blueprints, blueprint => blueprint.id == id);

    public GameNotificationBlueprint[] GetBlueprints() => blueprints;

    public bool HasChannel(string id) => Array.Exists(channels, channel => channel.id == id);

    public void ScheduleAllNotifications()
    {
        if (!SoundManager.NotificationEnable)
            return;

        foreach (var (id, days, hour) in comeBackReminders)
            ScheduleAt(id, days, hour);

        // The hour decides between today and tomorrow, so that no reminder is set for a time
        // already past.
        var hourNow = Clock.Now.Hour;
        var saved = PrefSaver.instance;
        var isGiftWaiting = saved.CheckDailyGiftCanTakeToday(saved.DailyGiftDayReady);
        // With a gift waiting, leaving at 7:59 gives 9:00 today; from 8:00 on, or without a gift,
        // it is 9:00 tomorrow.
        ScheduleAt(DailyRewardId, days: hourNow <= 7 && isGiftWaiting ? 0 : 1, hour: 9);
        // Leaving at 15:59 still gives 20:00 today, and at 16:00 it becomes tomorrow.
        ScheduleAt(EveningCallId, days: hourNow <= 15 ? 0 : 1, hour: 20);
        // Unlike the others, the sale reminder is not moved to tomorrow: from noon on it is left
        // out.
        if (HasSale && hourNow <= 11)
            ScheduleAt(SaleId, days: 0, hour: 12);
        if (HasBattlePassReward)
            ScheduleAt(BattlePassId, days: 1, hour: 12);
    }

    /// <summary>Replaces the blueprint's earlier notification.</summary>
    public void ScheduleNotificationFromToday(GameNotificationBlueprint? blueprint, TimeSpan delay)
    {
        if (blueprint is null)
            return;

        // Cancelled first because each loss of focus schedules the same ids again.
        Cancel(blueprint.id);
        Schedule(blueprint.CreateNotification(Clock.Today + delay));
    }

    /// <summary>
    /// Switching notifications on schedules nothing here; that waits for the next loss of focus.
    /// </summary>
    public void OnNotificationSettingChanged()
    {
        if (!SoundManager.NotificationEnable)
            Withdraw();
    }

    protected override void OnCreate()
    {
        if ((Instance ??= this) == this)
            return;

        Log.Warning($"[MonoSingleton] Class {GetType().FullName} is initialized multiple times");
        Object.Active = false;
        Object.Destroy();
    }

    protected override void OnStarted()
    {
        // Clears what an earlier run left behind, both reminders still pending and those already
        // shown.
        Initialize(channels);
        Withdraw();
        DismissAll();
        Logs.Log("Dismiss All Notifications");
        this.RegisterListener(EventKey.OnNotificationSettingChanged, OnNotificationSettingChanged, untilDisable: false);
    }

    protected override void OnApplicationFocused(bool focused)
    {
        if (focused)
        {
            Withdraw();
            return;
        }

        ScheduleAllNotifications();
        Logs.Log("Schedule All Notifications");
    }

    private void Withdraw()
    {
        CancelAll();
        Logs.Log("Cancel All Notifications");
    }

    private void ScheduleAt(int id, int days, int hour) =>
        ScheduleNotificationFromToday(GetBlueprint(id), new(days, hour, 0, 0));

    private static int BossesBeaten(DifficultMode difficult) =>
        GameResource.BossBattleData.CalulateNumberBossUnlock(difficult);
}
