namespace Vantorel.Frontend.Checks;

/// <summary>
/// Lets a step finish only once the popup that it showed, and any reward that popup gave, have closed.
/// </summary>
public static class FollowUpRewards
{
    private const float SettleSeconds = 0.1f;

    public static void Then(Frame popup, Action? onCompleted) =>
        popup.OnOneTimeHide(() =>
            Tweens.Delay(
                SettleSeconds,
                () =>
                {
                    if (PopupHUD.Optional?.GetFrameOnTop() is GetRewardPopup reward)
                        reward.OnOneTimeHide(onCompleted);
                    else
                        onCompleted?.Invoke();
                }
            )
        );
}
