using Vantorel.Frontend.Home;
using Vantorel.Frontend.Play;

namespace Vantorel.Frontend.Checks;

/// <summary>
/// Announces the first live event that runs, once the server's event states are known. When the menu is not on top
/// by then, the step finishes without a word, so that the queue behind it is not held up for the rest of the run.
/// </summary>
public sealed class CheckEvent : FirstTimeCheck
{
    private const float StatesWait = 1;

    public override void Check(Action? onCompleted) => StartRoutine(Announce(onCompleted));

    private static IEnumerable<Wait> Announce(Action? onCompleted)
    {
        // TODO(events): pass over the lucky hive and the bonus purchase, and kinds derived from them
        foreach (var live in GameResource.GameEventData.GetEventDatas())
        {
            while (!live.IsAvailable)
                yield return Wait.RealSeconds(StatesWait);

            if (!live.IsActive)
                continue;

            if (HomeHUD.Optional?.GetFrameOnTop() is PlayPanel)
            {
                // TODO(popups): show EventNavPopup on the popup layer, whose hide finishes the step
                Logs.LogFormat("[CheckEvent] {0} is on", live.id);
            }

            onCompleted?.Invoke();
            yield break;
        }

        onCompleted?.Invoke();
    }
}
