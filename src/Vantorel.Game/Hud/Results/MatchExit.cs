using Vantorel.Frontend.Head;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Modes;
using Vantorel.Match;

namespace Vantorel.Hud.Results;

/// <summary>The ways out of a match that its popups share.</summary>
public static class MatchExit
{
    /// <summary>What the luckier of two players who sat through an interstitial is given.</summary>
    public static readonly ItemStack InterstitialGift = new(ItemIds.Gem, 1);

    /// <summary>Abandons the match, and loads the home screen with the top bar in view.</summary>
    /// <param name="location">The screen that the player left, as analytics knows it.</param>
    /// <param name="onLoaded">Runs once home is shown; without it, the screen on top is reported.</param>
    public static void GoHome(string location, Action? onLoaded = null)
    {
        Game.Optional?.GoOutSeasonGamePlay();
        PopupHUD.Optional?.HideAll();
        Time.Scale = 1;
        SceneLoader.Instance.LoadSceneAsyn(
            SceneDefined.ByIndex.Home,
            onFadeOut: () =>
            {
                HeadHUD.ShowBar();
                if (onLoaded is null)
                    Navigation.ReportReturnFrom(location);
                else
                    onLoaded();
            }
        );
    }

    /// <summary>Leaves for the home screen's mode panel, on its story or boss tab.</summary>
    public static void GoToModePanel(string location, int tab) =>
        GoHome(
            location,
            () =>
            {
                if (HomeHUD.Optional is not { } home)
                {
                    Navigation.ReportReturnFrom(location);
                    return;
                }

                home.PauseAll();
                home.Show<ModePanel>().SwitchTab(tab, () => Navigation.ReportReturnFrom(location));
            }
        );

    /// <summary>Asks for an interstitial, and goes on either way: <paramref name="then"/> hears whether one was shown.</summary>
    public static void AfterInterstitial(Action<bool> then)
    {
        if (InterstitialController.Optional is { } interstitials)
            interstitials.ShowInterstitial(() => then(true), () => then(false));
        else
            then(false);
    }

    /// <summary>
    /// One of every two interstitials, counted across matches, pays a gem. It is kept on this computer at once: the
    /// gift often comes once home has loaded, after the save of that change of scene, and a game closed or crashed
    /// before the next one must still find it. The server's copy waits for that next change.
    /// </summary>
    /// <returns>The popup that shows the gift, if there was one.</returns>
    public static GetRewardPopup? DrawInterstitialGift()
    {
        if (!EngineHelper.InterstitialRandomBag.Next())
            return null;

        var popup = Payout.Grant(InterstitialGift).From("DailyReward/from_interstitial");
        PrefDatas.Save(onlyLocal: true);
        return popup;
    }
}
