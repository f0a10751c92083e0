namespace Vantorel.Data.Modes;

/// <summary>Shows or hides a red dot.</summary>
public class RedNotify : Component
{
    public SceneObject? goRedNotify;

    public void ActiveRedNotify(bool active)
    {
        if (goRedNotify.Exists())
            goRedNotify.Active = active;
    }
}
