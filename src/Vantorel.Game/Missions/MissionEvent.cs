namespace Vantorel.Missions;

/// <summary>
/// Runs a mission's callback list: the checkers and hooks that content binds to it, in order. A checker that takes an
/// event record gets it; one that takes none is called with the mission alone.
/// </summary>
public static class MissionEvent
{
    public static void Invoke(IReadOnlyList<Asset> calls, IMission mission, EventParams? record = null)
    {
        foreach (var call in calls)
        {
            switch (call)
            {
                case IMissionRecordChecker typed:
                    typed.CheckMission(mission, record);
                    break;
                case Checkers.MissionChecker untyped:
                    untyped.CheckMission(mission);
                    break;
                case IMissionHook hook:
                    hook.Invoke(mission);
                    break;
            }
        }
    }

    /// <summary>The start list: a checker with a start rule of its own runs that one.</summary>
    public static void InvokeStart(IReadOnlyList<Asset> calls, IMission mission)
    {
        foreach (var call in calls)
        {
            if (call is IMissionStartChecker starter)
                starter.OnStart(mission);
            else
                Invoke([call], mission);
        }
    }
}

/// <summary>A checker that reads the record a mission received.</summary>
public interface IMissionRecordChecker
{
    void CheckMission(IMission mission, EventParams? record);
}

/// <summary>A checker that takes over a value that already exists when the mission starts.</summary>
public interface IMissionStartChecker
{
    void OnStart(IMission mission);
}

/// <summary>Anything else that content may hang on a mission's lists.</summary>
public interface IMissionHook
{
    void Invoke(IMission mission);
}
