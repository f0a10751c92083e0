namespace Vantorel.UI.Tabs;

/// <summary>Tells a screen when the toggle on its object is chosen.</summary>
public class FrameTab : Component
{
    /// <summary>By default, the nearest one among its parents.</summary>
    public IFrameTabListener? defaultListener;

    public int index;

    /// <summary>The state that it takes whenever it is activated.</summary>
    public bool selectOnEnable;

    public required Toggle toggle;

    private IFrameTabListener? listener;

    public int Index => index;

    public void Select() => ForceSetState(true);

    public void Deselect() => ForceSetState(false);

    /// <summary>The toggle has changed.</summary>
    public virtual void SetState(bool isOn)
    {
        if (Object.ActiveInHierarchy && isOn)
        {
            SoundManager.Optional?.PlayClickEffect();
            listener?.OnTabChange(index);
            ClearRedDot();
        }

        Decorate(isOn);
    }

    /// <summary>Changes the toggle from code.</summary>
    public virtual void ForceSetState(bool isOn)
    {
        if (Object.ActiveInHierarchy)
        {
            // Only this tab must not hear of it: a strip that lays its tabs out still does.
            toggle.onValueChanged.RemoveListener(SetState);
            if (isOn)
                listener?.ForceTabChange(index);
            toggle.IsOn = isOn;
            toggle.onValueChanged.RemoveListener(SetState);
            toggle.onValueChanged.AddListener(SetState);
            if (isOn)
                ClearRedDot();
        }

        Decorate(isOn);
    }

    protected virtual void Decorate(bool isOn) { }

    protected override void OnCreate() => listener = defaultListener ?? Object.GetInParents<IFrameTabListener>();

    protected override void OnEnabled() => ForceSetState(selectOnEnable);

    private void ClearRedDot()
    {
        var dot = Object.Get<UNoti>();
        dot?.UpdateNode();
        dot?.SetNotiState(false);
    }
}
