/*
 * Starts routines and resumes them phase by phase. A running routine is listed twice: here, which
 * sets the order of resuming, and on its object, which lets `StopAll` find it. Stopping takes it
 * off the object's list at once, but off this one only at the end of the frame.
 */
namespace Vantorel.Engine.Routines;

/// <summary>Keeps the running routines in the order in which they were started.</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> routines = [];

    public static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        if (!owner.Object.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"A routine cannot start, because {owner} is inactive.");
            return new Routine(owner, steps: null);
        }

        var routine = new Routine(owner, steps.GetEnumerator());
        routines.Add(routine);
        (owner.Object.Routines ??= []).Add(routine);
        routine.Begin();
        return routine;
    }

    /// <summary>Stops the routines of an object, or only those of one of its components.</summary>
    public static void StopAll(SceneObject sceneObject, Component? owner = null)
    {
        if (sceneObject.Routines is not { } owned)
            return;

        // Backwards, because `Stop` removes the routine from this same list.
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            if (owner is null || owned[i].Owner == owner)
                owned[i].Stop();
        }
    }

    public static void Resume(FramePhase phase)
    {
        // The count is taken first, so routines started meanwhile, which `Begin` has already run,
        // wait for a later pass.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].ResumeIfDue(phase);

        if (phase == FramePhase.EndOfFrame)
            routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public static void Reset() => routines.Clear();
}
