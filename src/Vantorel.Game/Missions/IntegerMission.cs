namespace Vantorel.Missions;

/// <summary>Counts through its checkers whenever one of its event ids is raised.</summary>
public class IntegerMission : KeyedMission<int>
{
    protected override void Subscribe(int key, Action listener) => EventDispatcher.Instance.AddListener(key, listener);

    protected override void Unsubscribe(int key, Action listener) =>
        EventDispatcher.Instance.RemoveListener(key, listener);
}
