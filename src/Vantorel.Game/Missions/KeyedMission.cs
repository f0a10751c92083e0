/*
 * Ties a mission's active time to its event subscriptions: Start subscribes before the base
 * starts, Finish unsubscribes before the base finishes, and each event in between runs the
 * onUpdate assets on this mission.
 */
namespace Vantorel.Missions;

/// <summary>Counts through its checkers whenever one of its events is raised; the bus keys events by number or text.</summary>
public abstract class KeyedMission<TKey> : SimpleMission
{
    public TKey[] registerKeys = [];
    public Asset[] onUpdate = [];

    private Action? listener;

    public TKey[] GetRegisterKeys() => registerKeys;

    public override void Start()
    {
        if (!Active)
        {
            listener ??= UpdateMission;
            foreach (var key in registerKeys)
            {
                // Removing first keeps a single entry per key, so a repeated key or start does not
                // count twice.
                Unsubscribe(key, listener);
                Subscribe(key, listener);
            }
        }
        base.Start();
    }

    public override void Finish()
    {
        if (Active && listener is not null)
            foreach (var key in registerKeys)
                Unsubscribe(key, listener);
        base.Finish();
    }

    protected virtual void UpdateMission() => MissionEvent.Invoke(onUpdate, this);

    protected abstract void Subscribe(TKey key, Action listener);

    protected abstract void Unsubscribe(TKey key, Action listener);
}
