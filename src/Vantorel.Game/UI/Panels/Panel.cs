namespace Vantorel.UI.Panels;

/// <summary>A screen of <see cref="UIPanels{T}"/>.</summary>
public class Panel : Component
{
    public bool physicBackEnable = true;

    private bool duplicated;

    public virtual bool PhysicBackEnable => physicBackEnable;

    /// <param name="duplicated">It is a spare copy, which is destroyed when it is hidden.</param>
    public virtual void Show(object? data = null, bool duplicated = false)
    {
        this.duplicated |= duplicated;
        Object.Active = true;
    }

    public virtual void Hide(object? data = null)
    {
        if (duplicated)
            Object.Destroy();
        else
            Object.Active = false;
    }

    public virtual void Back()
    {
        if (PhysicBackEnable)
            Hide();
    }
}
