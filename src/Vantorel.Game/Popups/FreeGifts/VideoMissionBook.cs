using Vantorel.Missions;
using Vantorel.Missions.Books;

namespace Vantorel.Popups.FreeGifts;

/// <summary>
/// A book of video missions on screen: its rows, and the advert that each row plays. A watched video counts for the
/// book, and a mission that it completes is paid and finished at once.
/// </summary>
public sealed class VideoMissionBook(MissionData data, ViewTable<VideoMissionView, Mission> rows, int watchEvent)
{
    /// <summary>Heard once a video has been counted and any completed mission paid, with the row.</summary>
    public Action<VideoMissionView>? Watched { get; init; }

    public void Show()
    {
        rows.SetModels(data.GetCurrentMissions(false, false)).Show();
        foreach (var row in rows.GetViews())
        {
            row.OnWatch(Watch);
            row.Highlight.SetVisible(true);
        }

        foreach (var mission in data.GetCurrentMissions(false, false))
        {
            if (VideoMissionView.IsOpen(mission))
                mission.Check();
        }

        EventDispatcher.Instance.Dispatch(EventKey.OnMissionChecked);
    }

    private void Watch(VideoMissionView row) =>
        AdvertOffer.Watch(() =>
        {
            EventDispatcher.Instance.Dispatch(watchEvent);
            if (row.Model is { Completed: true, Finished: false } mission)
            {
                var received = mission.GetRewards().Open().ToArray();
                mission.Finish();
                GameResource.PlayerInventory.Add(received);
                Payout.Show(received);
                EventDispatcher.Instance.Dispatch(EventKey.OnDailyGiftUpdate);
            }

            Show();
            Watched?.Invoke(row);
        });
}
