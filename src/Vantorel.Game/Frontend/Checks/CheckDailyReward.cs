using Vantorel.Frontend.Play;

namespace Vantorel.Frontend.Checks;

/// <summary>Offers the day's login reward once it is due.</summary>
public sealed class CheckDailyReward : FirstTimeCheck
{
    public override void Check(Action? onCompleted)
    {
        if (Clock.Today < PrefSaver.instance.DailyGiftDateTimeReady)
        {
            onCompleted?.Invoke();
            return;
        }

        // TODO(shop): show DailyRewardPopup, named after the home layer's top frame, and wait with FollowUpRewards.Then
        onCompleted?.Invoke();
    }
}
