using Vantorel.Frontend.Home;
using Vantorel.Frontend.Play;
using Vantorel.Shop.Daily;

namespace Vantorel.Frontend.Checks;

/// <summary>Opens the login calendar once its day has come, and finishes when it and any reward it gave have closed.</summary>
public sealed class CheckDailyReward : FirstTimeCheck
{
    public override void Check(Action? onCompleted)
    {
        if (Clock.Today < PrefSaver.instance.DailyGiftDateTimeReady)
        {
            onCompleted?.Invoke();
            return;
        }

        var from = HomeHUD.Optional?.GetFrameOnTop()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        var calendar = PopupHUD.Instance.Show<DailyRewardPopup>().ReportShownFrom(from);
        FollowUpRewards.Then(calendar, onCompleted);
    }
}
