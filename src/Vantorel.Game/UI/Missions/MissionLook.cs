using Vantorel.Missions;
using Vantorel.UI.Bars;
using Vantorel.UI.Items;

namespace Vantorel.UI.Missions;

/// <summary>What every mission row shows the same way: its texts, its bar and which of its buttons stand.</summary>
public static class MissionLook
{
    /// <summary>Ready to claim.</summary>
    public static bool Claimable(this IMission mission) => mission.Completed && !mission.Finished;

    /// <summary>Still to be done.</summary>
    public static bool Open(this IMission mission) => !mission.Completed && !mission.Finished;

    /// <summary>
    /// The translated text, with the mission's total in its place, grouped as the player's language groups numbers
    /// and grouped again when the language changes.
    /// </summary>
    public static Phrase Format(string key, IMission mission)
    {
        var total = mission.TotalProgress;
        return Phrase.Key(key, Phrase.Of(() => total.GetGroupedString()));
    }

    /// <summary>With a follow button, the claim button stands only once the goal is reached.</summary>
    public static (bool Show, bool Interactable) ClaimButton(IMission mission) =>
        (!mission.HasFollowAction || mission.Completed || mission.Finished, mission.Claimable());

    /// <summary>A claimed mission keeps its button, out of play, and the button says that it was claimed.</summary>
    public static string ClaimLabel(IMission mission) => mission.Finished ? "Mission/btn_claimed" : "Mission/btn_claim";

    public static bool FollowButton(IMission mission) => mission.HasFollowAction && mission.Open();

    /// <summary>Fills the bar from empty, and writes "done/total" as it goes.</summary>
    public static void DrawProgress(ProgressBar bar, int current, int total)
    {
        bar.SetPrimaryFillAmount(0);
        bar.OnProgressChange(value => bar.SetContent(ProgressText(value, total)));
        bar.SetProgress((float)current / total);
    }

    public static string ProgressText(float share, int total) =>
        Grouped((int)Math.Round(total * (double)share, MidpointRounding.ToEven)) + "/" + Grouped(total);

    private static string Grouped(int number) => number.GetGroupedString();
}
