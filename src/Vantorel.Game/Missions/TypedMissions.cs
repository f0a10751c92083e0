/*
 * Ties a mission's active life to a subscription on the event bus. Start subscribes, Finish
 * unsubscribes, and each record that arrives in between goes through UpdateMission to the onUpdate
 * assets. The closed classes at the end only choose the record type.
 */
namespace Vantorel.Missions;

/// <summary>Counts through its checkers each record of one kind that the bus carries.</summary>
public abstract class SimpleMission<T> : SimpleMission
    where T : struct, EventParams
{
    public Asset[] onUpdate = [];

    private Action<T>? listener;

    public override void Start()
    {
        base.Start();
        listener ??= UpdateMission;
        // Restart calls Start without Finish, so the listener may still be registered. Removing it
        // first, through the same cached delegate, keeps one record from running onUpdate twice.
        EventDispatcher.Instance.RemoveListener(listener);
        EventDispatcher.Instance.AddListener(listener);
    }

    public override void Finish()
    {
        base.Finish();
        if (listener is not null)
            EventDispatcher.Instance.RemoveListener(listener);
    }

    protected virtual void UpdateMission(T record) => MissionEvent.Invoke(onUpdate, this, record);
}

public class CollectItemMission : SimpleMission<EventKey.InventoryChange>;

public class KillEnemyMission : SimpleMission<EventKey.EnemyDead>;

public class LevelCompleteMission : SimpleMission<EventKey.LevelCompleted>;

public class StartLevelMission : SimpleMission<EventKey.LevelStarted>;

public class UnlockShipMission : SimpleMission<EventKey.ShipUnlocked>;

public class UpdateStatMission : SimpleMission<EventKey.UpdateStatCompleted>;

public class WaveCompleteMission : SimpleMission<EventKey.WaveCompleted>;

public class PvpLevelCompleteMission : SimpleMission<EventKey.OnPVPCompleted>;
