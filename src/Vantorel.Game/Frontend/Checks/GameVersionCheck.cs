using System.Globalization;
using Vantorel.Frontend.Play;
using Vantorel.Platform;
using Vantorel.Services.Remote;

namespace Vantorel.Frontend.Checks;

/// <summary>
/// Ends the game when the server announces a newer version than this one, after saying so and opening the store page.
/// Versions are compared part by part.
/// </summary>
public sealed class GameVersionCheck : FirstTimeCheck
{
    public const string RemoteKey = "Version";

    /// <summary>Where the new version is to be had.</summary>
    public string storePage = "";

    /// <summary>1 when mine is newer, -1 when it is older. Only as many parts count as the other version has.</summary>
    public static int ComparerVersion(string myVersion, string otherVersion)
    {
        var mine = myVersion.Split('.');
        return otherVersion
            .Split('.')
            .Select((part, index) => NumberOf(mine.ElementAtOrDefault(index)).CompareTo(NumberOf(part)))
            .FirstOrDefault(order => order != 0);
    }

    public override void Check(Action? onCompleted)
    {
        var announced = RemoteConfig.GetString(RemoteKey);
        if (!Network.IsInternetAvaiable || announced.Length == 0 || ComparerVersion(Device.Version, announced) >= 0)
        {
            onCompleted?.Invoke();
            return;
        }

        PopupHUD
            .Instance.Show<MessagePopup>()
            .SetTitleKey("Generic/title_update_available")
            .SetMessageKey("Generic/msg_update_available")
            .SetCloseContent(Phrase.Key("Generic/title_got_it"))
            .OnClose(LeaveForTheStore);
    }

    private void LeaveForTheStore()
    {
        PrefDatas.IgnoreSaveData = true;
        Logs.Log("Open URL: " + storePage);
        Links.Open(storePage);
        World.RequestQuit();
    }

    private static int NumberOf(string? part) =>
        int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
