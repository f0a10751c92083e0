namespace Vantorel.Missions;

/// <summary>Counts through its checkers whenever one of its string events is raised.</summary>
public class StringMission : SimpleMission
{
    public string[] registerKeys = [];
    public Asset[] onUpdate = [];

    private Action? listener;

    public string[] GetRegisterKeys() => registerKeys;

    public override void Start()
    {
        if (!Active)
        {
            listener ??= UpdateMission;
            foreach (var key in registerKeys)
            {
                EventDispatcher.Instance.RemoveListener(key, listener);
                EventDispatcher.Instance.AddListener(key, listener);
            }
        }
        base.Start();
    }

    public override void Finish()
    {
        if (Active && listener is not null)
            foreach (var key in registerKeys)
                EventDispatcher.Instance.RemoveListener(key, listener);
        base.Finish();
    }

    protected virtual void UpdateMission() => MissionEvent.Invoke(onUpdate, this);
}
