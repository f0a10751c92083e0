using System.Text;
using Vantorel.Missions.Books;

namespace Vantorel.RedDot.Nodes;

/// <summary>For each book, whether it has a mission still open; then whether the online gift of the moment is ready.</summary>
public class DailyGiftNode : UNode
{
    public MissionData[] missions = [];

    protected override void OnBuild(StringBuilder builder)
    {
        foreach (var book in missions)
            builder.Append(DotRules.Digit(HasOpenMission(book)));
        builder.Append(DotRules.Digit(OnlineGiftReady()));
    }

    public static bool HasOpenMission(MissionData book) => book.GetCurrentMissions(false, false).Any(DotRules.IsOpen);

    /// <summary>Also brings the gift's counted time up to date.</summary>
    public static bool OnlineGiftReady()
    {
        var gifts = GameResource.OnlineGiftData;
        if (gifts.IsCompletedAllGift)
            return false;
        return gifts.GetCurrentGiftReward().index == gifts.CurrentIndex && gifts.CheckCurrentCompleted();
    }
}
