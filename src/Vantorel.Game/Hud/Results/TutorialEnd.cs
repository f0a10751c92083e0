using Vantorel.Data.Modes;

namespace Vantorel.Hud.Results;

/// <summary>Marks the first-time tutorial as done, however the player leaves it.</summary>
public static class TutorialEnd
{
    public static void Record()
    {
        var season = SeasonGameData.Instance;
        GameTracking.TrackTutorialComplete("begin", (int)(Time.Now - season.tutorialStartDuration));
        season.isInTutorial = false;
        PrefData.IsCompleteTutorial = true;
    }
}
