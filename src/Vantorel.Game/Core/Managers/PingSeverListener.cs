/*
 * Repeats an online-status request every few minutes: the countdown calls Ping, which sends the
 * request and starts the countdown again. CheckOnlineDevice makes the same request on demand and
 * hands the answer to CheckDevice, which shows the account-in-use notice when the answer names
 * another device.
 */
using Vantorel.Frontend.Login;
using Vantorel.Platform;
using Vantorel.Services.Cloud;

namespace Vantorel.Core.Managers;

/// <summary>Tells the server now and then that this device still holds the account.</summary>
public sealed class PingSeverListener : Component
{
    public required Timer timer;
    public int minute = 5;

    public void StartCountdown() => timer.Countdown(TimeSpan.FromMinutes(minute), null, Ping, ignoreTimescale: true);

    public void Ping()
    {
        // Without callbacks the answer is dropped, so a periodic ping never shows the notice.
        GameCenter.Instance.GetOnlineStatus(null, null);
        StartCountdown();
    }

    public void CheckOnlineDevice()
    {
        Logs.Log("[Login] Check Device!");
        GameCenter.Instance.GetOnlineStatus(CheckDevice, null);
    }

    public void CheckDevice(GameCenter.OnlineStatus status)
    {
        Logs.LogFormat("[Login] Sever Device {0} {1}", status.Device, status.Time);
        if (status.Device != Device.Id)
            LoginHUD.Optional?.ShowAccountInUse(status);
    }

    protected override void OnStarted() => StartCountdown();
}
