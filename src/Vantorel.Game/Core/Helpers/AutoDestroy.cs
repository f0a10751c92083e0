/*
 * Removes its object by destroying, disabling or recycling it, as hideType says. Every start goes
 * through HideAfter, which keeps a single wait running, and IEHide calls Destroy when that wait
 * ends.
 */
namespace Vantorel.Core.Helpers;

/// <summary>Takes its object away after a while, or once a condition holds.</summary>
public sealed class AutoDestroy : Component
{
    public HideType hideType;
    public float timeLife;
    public bool activeOnEnable;

    /// <summary>
    /// Used by one OnEnabled and then cleared. The timed overloads leave it in place, so a pending
    /// condition still comes before activeOnEnable.
    /// </summary>
    private Func<bool>? conditionOnEnable;

    public enum HideType
    {
        Destroy,
        Disable,
        Pool,
    }

    public void StartAutoDestroy(float timeLife, HideType hideType)
    {
        this.hideType = hideType;
        StartAutoDestroy(timeLife);
    }

    public void StartAutoDestroy(float timeLife)
    {
        // Kept even if the object is inactive and no wait can start; OnEnabled then uses it only
        // when activeOnEnable is set.
        this.timeLife = timeLife;
        HideAfter(Wait.Seconds(timeLife));
    }

    /// <summary>The condition also rules, in place of the timer, the next time that the object is enabled.</summary>
    public void StartAutoDestroy(Func<bool> condition)
    {
        conditionOnEnable = condition;
        HideAfter(Wait.Until(condition));
    }

    /// <summary>Hides the object at once.</summary>
    public void Destroy()
    {
        switch (hideType)
        {
            case HideType.Destroy:
                Object.Destroy();
                break;
            case HideType.Disable:
                Object.Active = false;
                break;
            case HideType.Pool:
                Object.Recycle();
                break;
        }
    }

    protected override void OnEnabled()
    {
        if (conditionOnEnable is { } condition)
        {
            conditionOnEnable = null;
            HideAfter(Wait.Until(condition));
        }
        else if (activeOnEnable)
            HideAfter(Wait.Seconds(timeLife));
    }

    private void HideAfter(Wait wait)
    {
        // The latest request replaces the earlier one: 5 seconds asked for 3 seconds into another
        // wait count from now.
        StopAllRoutines();
        if (Object.ActiveInHierarchy)
            StartRoutine(IEHide(wait));
    }

    private IEnumerable<Wait> IEHide(Wait wait)
    {
        yield return wait;
        Destroy();
    }
}
