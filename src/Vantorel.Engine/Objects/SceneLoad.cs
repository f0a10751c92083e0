namespace Vantorel.Engine.Objects;

/// <summary>A scene on its way in. It waits at a progress of 0.9 until its activation is allowed.</summary>
public sealed class SceneLoad
{
    public const float ReadyProgress = 0.9f;

    private readonly List<Task> preparations = [];

    internal SceneLoad(int index, SceneObject template) => (Index, Template) = (index, template);

    public int Index { get; }

    public SceneObject Template { get; }

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Keeps the scene from being ready until some background work has ended.</summary>
    public void WaitFor(Task preparation) => preparations.Add(preparation);

    /// <summary>Whether the scene may now take over.</summary>
    internal bool Advance()
    {
        var ended = preparations.Count(MainThread.HasEnded);
        var ready = ended == preparations.Count;
        Progress = ready ? ReadyProgress : ReadyProgress * ended / preparations.Count;
        return ready && AllowActivation;
    }

    internal void Finish() => (Progress, IsDone) = (1, true);
}
