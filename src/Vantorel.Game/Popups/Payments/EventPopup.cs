namespace Vantorel.Popups.Payments;

/// <summary>A popup of the live events, whose title and message are its own rather than its caller's.</summary>
public abstract class EventPopup : BasePopup
{
    public string title = "";
    public string message = "";

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        this.SetTitleKey(title).SetMessage(Phrase.Key(message), message.Length > 0);
    }
}
