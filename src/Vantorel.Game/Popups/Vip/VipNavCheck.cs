using Vantorel.Frontend.Play;

namespace Vantorel.Popups.Vip;

/// <summary>
/// Offers VIP to a player who has never earned a point: first on a day with two runs or a week or ten days after the
/// last run, then every other day or later, four times in all.
/// </summary>
public class VipNavCheck : FirstTimeCheck
{
    public override void Check(Action? onCompleted)
    {
        var saved = PrefSaver.instance;
        if (saved.IsVipNavCompleted || GameResource.VipData.VipPoint >= 1)
        {
            onCompleted?.Invoke();
            return;
        }

        var today = Clock.Now.Date;
        if (!saved.HasVipNavDay)
        {
            saved.VipNavStartDay = today;
            onCompleted?.Invoke();
            return;
        }

        var days = (int)Math.Floor((today - saved.VipNavStartDay.Date).TotalDays);
        var due = saved.IsVipNavStarted ? days >= 1 && days % 2 == 0 : days is 0 or 7 or 10;
        if (due || !saved.IsVipNavStarted)
            saved.VipNavStartDay = today;

        if (!due)
        {
            onCompleted?.Invoke();
            return;
        }

        saved.VipNavTime++;
        PopupHUD.Instance.Show<VipNavPopup>().OnOneTimeHide(onCompleted);
    }
}
