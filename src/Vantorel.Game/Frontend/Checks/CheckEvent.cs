using Vantorel.Frontend.Home;
using Vantorel.Frontend.Play;
using Vantorel.Popups.Payments;

namespace Vantorel.Frontend.Checks;

/// <summary>
/// Announces the first live event that runs, once the server's event states are known. When the menu is not on top
/// by then, the step finishes without a word, so that the queue behind it is not held up for the rest of the run.
/// </summary>
public sealed class CheckEvent : FirstTimeCheck
{
    private const float StatesWait = 1;

    public override void Check(Action? onCompleted) => StartWaiting(Announce(onCompleted));

    private static IEnumerable<Wait> Announce(Action? onCompleted)
    {
        foreach (var live in GameResource.GameEventData.GetEventDatas())
        {
            if (!EventNavPopup.IsAnnounced(live))
                continue;

            while (!live.IsAvailable)
                yield return Wait.RealSeconds(StatesWait);

            if (!live.IsActive)
                continue;

            if (HomeHUD.Optional?.GetFrameOnTop() is PlayPanel)
                PopupHUD.Instance.Show<EventNavPopup>().OnOneTimeHide(onCompleted);
            else
                onCompleted?.Invoke();
            yield break;
        }

        onCompleted?.Invoke();
    }
}
