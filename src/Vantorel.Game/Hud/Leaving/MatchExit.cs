using Vantorel.Core.Loading;
using Vantorel.Data.Modes;
using Vantorel.Frontend.Head;
using Vantorel.Match;

namespace Vantorel.Hud.Leaving;

/// <summary>The ways out of a match that its popups share.</summary>
public static class MatchExit
{
    /// <summary>
    /// Abandons the run and loads the home screen, which is reported as reached from <paramref name="location"/>.
    /// Nothing that was paid for the run comes back.
    /// </summary>
    public static void GoHome(string location)
    {
        Game.Optional?.GoOutSeasonGamePlay();
        Time.Scale = 1;
        SceneLoader.Instance.LoadSceneAsyn(
            SceneDefined.ByIndex.Home,
            onFadeOut: () =>
            {
                HeadHUD.ShowBar();
                Navigation.ReportReturnFrom(location);
            }
        );
    }

    /// <summary>A player who leaves the first match has seen enough of the tutorial.</summary>
    public static void EndTutorial()
    {
        if (PrefData.IsCompleteTutorial)
            return;

        var session = SeasonGameData.Instance;
        GameTracking.TrackTutorialComplete("begin", (int)(Time.Now - session.tutorialStartDuration));
        session.isInTutorial = false;
        PrefData.IsCompleteTutorial = true;
    }

    /// <summary>Whether the player holds the cost; an item without limit always suffices.</summary>
    public static bool Holds(ItemStack cost) => GameResource.PlayerInventory.GetItem(cost.Id).amount >= cost.amount;
}
