/*
 * Shows two reward videos, one left with the back button and one watched to its end, and compares
 * the callbacks, the mission's progress and the VIP points.
 */
using Vantorel.Core.Adverts;
using Vantorel.Missions;
using Vantorel.Missions.Checkers;
using Vantorel.Services.Ads;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Core;

public class RewardedAdvertTests : UiTest
{
    [Fact]
    public void Only_a_video_watched_to_its_end_counts_for_advert_missions_and_vip_points()
    {
        _ = Popups;
        // A goal of two leaves room to see a skipped video wrongly counted, since one watched
        // video does not complete the mission.
        var mission = new IntegerMission
        {
            totalProgress = 2,
            registerKeys = [EventKey.OnWatchVideoAdsComplated],
            onUpdate = [new DefaultCheck()],
        };
        mission.Start();
        // Noted before the videos, because only the gain of one point matters.
        var points = GameResource.VipData.VipPoint;
        List<string> heard = [];
        _ = AdsManager.Instance;
        Pass(3.5f);

        AdsTracking.Instance.ShowRewardVideo(() => heard.Add("watched"), () => heard.Add("skipped"));
        PressBack();
        Pass(3.5f);
        AdsTracking.Instance.ShowRewardVideo(() => heard.Add("watched"), () => heard.Add("skipped"));
        Pass(3);

        Assert.Equal(["skipped", "watched"], heard);
        Assert.Equal((1, points + 1), (mission.CurrentProgress, GameResource.VipData.VipPoint));
    }
}
