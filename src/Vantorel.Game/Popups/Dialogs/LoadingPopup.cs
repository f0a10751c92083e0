namespace Vantorel.Popups.Dialogs;

/// <summary>Covers the screen while the game waits for something. The back key cannot dismiss it.</summary>
public class LoadingPopup : DOTweenFrame
{
    public override Frame OnBack() => this;
}
