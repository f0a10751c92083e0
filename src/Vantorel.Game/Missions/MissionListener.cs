namespace Vantorel.Missions;

/// <summary>Starts every current mission of every book shortly after its scene begins, so that they listen.</summary>
public sealed class MissionListener : Component
{
    private const float StartDelay = 0.5f;

    protected override void OnStarted() => StartRoutine(StartMissions());

    /// <summary>A mission that already listens is not registered twice.</summary>
    public static void StartAll()
    {
        foreach (var book in GameResource.QuestData.GetAllMissionData())
        foreach (var mission in book.GetCurrentMissions(false, false))
            mission.Start();
        EventDispatcher.Instance.Dispatch(EventKey.OnMissionInit);
    }

    private static IEnumerable<Wait> StartMissions()
    {
        yield return Wait.Seconds(StartDelay);
        StartAll();
    }
}
