namespace Vantorel.Missions;

/// <summary>Counts through its checkers whenever one of its string events is raised.</summary>
public class StringMission : KeyedMission<string>
{
    protected override void Subscribe(string key, Action listener) =>
        EventDispatcher.Instance.AddListener(key, listener);

    protected override void Unsubscribe(string key, Action listener) =>
        EventDispatcher.Instance.RemoveListener(key, listener);
}
