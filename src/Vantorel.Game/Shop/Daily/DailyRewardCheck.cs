using Vantorel.Frontend.Play;

namespace Vantorel.Shop.Daily;

/// <summary>A start-up step of the play menu: the login calendar, when the day's gift is waiting.</summary>
public sealed class DailyRewardCheck : FirstTimeCheck
{
    public override void Check(Action? onCompleted)
    {
        if (!DailyRewardPopup.IsDue)
        {
            onCompleted?.Invoke();
            return;
        }

        PopupHUD.Instance.Show<DailyRewardPopup>().OnOneTimeHide(() => onCompleted?.Invoke());
    }
}
