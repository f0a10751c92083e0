namespace Vantorel.Core.Helpers;

/// <summary>Keeps its object where another one is.</summary>
public sealed class AutoFollow : Component
{
    public bool activeOnEnable;
    public SceneObject? target;

    private bool following;

    public void StartFollowing(SceneObject? target)
    {
        this.target = target;
        if (!target.Exists())
            return;
        Object.Position = target.Position;
        following = true;
    }

    public void StopFollowing() => (target, following) = (null, false);

    protected override void OnEnabled()
    {
        if (activeOnEnable)
            StartFollowing(target);
    }

    // After everything has moved, or the follower would trail by a frame.
    protected override void LateUpdate()
    {
        if (following && target.Exists())
            Object.Position = target.Position;
    }
}
