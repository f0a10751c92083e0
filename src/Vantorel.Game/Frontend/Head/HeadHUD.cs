namespace Vantorel.Frontend.Head;

/// <summary>The layer of the top bar. It remembers which buttons the screen below has asked for.</summary>
public sealed class HeadHUD : HUD<HeadHUD>
{
    public EventKey.HeadControl CurrentControl { get; private set; } =
        new(ShowBackButton: false, ShowProfileButton: true);

    public static void ShowBar() => Instance.Show<HeadPanel>();

    public void HeadControl(EventKey.HeadControl control)
    {
        CurrentControl = control;
        if (ContainsFrame<HeadPanel>())
            GetFrame<HeadPanel>().HeadControl(control);
    }

    /// <summary>The bar is not something that the player backs out of.</summary>
    public override bool Back() => false;

    public override bool OnUpdate() => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        this.RegisterListener<EventKey.HeadControl>(HeadControl, untilDisable: false);
    }
}
