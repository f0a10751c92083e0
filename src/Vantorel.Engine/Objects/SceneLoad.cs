namespace Vantorel.Engine.Objects;

/// <summary>A scene on its way in. It waits at a progress of 0.9 until its activation is allowed.</summary>
public sealed class SceneLoad
{
    public const float ReadyProgress = 0.9f;

    private readonly List<Task> preparations = [];
    private readonly List<Func<bool>> conditions = [];

    internal SceneLoad(int index, SceneObject template) => (Index, Template) = (index, template);

    public int Index { get; }

    public SceneObject Template { get; }

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Keeps the scene from being ready until some background work has ended.</summary>
    public void WaitFor(Task preparation) => preparations.Add(preparation);

    /// <summary>Keeps the scene from being ready until the condition holds, as for work that the frames do.</summary>
    public void WaitUntil(Func<bool> condition) => conditions.Add(condition);

    /// <summary>Whether the scene may now take over.</summary>
    internal bool Advance()
    {
        var ended = preparations.Count(MainThread.HasEnded) + conditions.Count(condition => condition());
        var all = preparations.Count + conditions.Count;
        var ready = ended == all;
        Progress = ready ? ReadyProgress : ReadyProgress * ended / all;
        return ready && AllowActivation;
    }

    internal void Finish() => (Progress, IsDone) = (1, true);
}
