using System.Globalization;
using Vantorel.Services.Cloud;

namespace Vantorel.Frontend.Login;

/// <summary>The layer of the login scene.</summary>
public sealed class LoginHUD : HUD<LoginHUD>
{
    /// <summary>Says which other device holds the account. The only way on is to quit.</summary>
    public void ShowAccountInUse(GameCenter.OnlineStatus status) =>
        Show<MessagePopup>()
            .SetTitleKey("Generic/msg_failed")
            .SetMessage(Phrase.Key("Generic/title_account_on_other_device", status.Name))
            .SetCloseContent(Phrase.Key("Generic/title_ok"))
            .OnClose(World.RequestQuit);
}
