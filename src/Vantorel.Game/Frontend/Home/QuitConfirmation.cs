namespace Vantorel.Frontend.Home;

/// <summary>What the back key asks when there is nothing left to go back to.</summary>
public static class QuitConfirmation
{
    private const string ScreenName = "menuExit";

    public static ConfirmPopup Show(Phrase closeText) =>
        PopupHUD
            .Instance.Open<ConfirmPopup>(Frame.BackButtonName, named: ScreenName)
            .SetTitleKey("Generic/title_quit_game")
            .SetMessageKey("Generic/msg_quit_game")
            .SetConfirmContent(Phrase.Key("Generic/btn_yes"))
            .SetCloseContent(closeText)
            .OnPreConfirm(ReportQuit)
            .OnConfirm(World.RequestQuit);

    // The popup keeps this action for later questions, which are not about quitting.
    private static void ReportQuit()
    {
        if (GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() != ScreenName)
            return;

        GameTracking.TrackingButtonPress("btn_yes");
        Tracking.Instance.LogMenuShowup(ScreenName, EngineHelper.strNull);
    }
}
