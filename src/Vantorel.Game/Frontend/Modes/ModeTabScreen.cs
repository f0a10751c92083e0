namespace Vantorel.Frontend.Modes;

/// <summary>
/// A screen under a tab of the modes: the top bar offers only the way back, which closes the tabs too.
/// </summary>
public abstract class ModeTabScreen : DOTweenFrame
{
    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    public override Frame OnBack()
    {
        Hud!.Hide<ModePanel>();
        return base.OnBack();
    }
}
