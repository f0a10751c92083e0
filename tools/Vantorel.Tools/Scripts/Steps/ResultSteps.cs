/*
 * Opens the popup that precedes a match, chosen by a mode word and a level number. Begin maps the
 * word to a popup, and LayerListing finds the HUD of the current scene that lists that popup's
 * frame. An unknown mode, or a scene without such a HUD, fails the script.
 */
using Vantorel.Core.Helpers;
using Vantorel.Data;
using Vantorel.Data.Items;
using Vantorel.Frontend.Story;
using Vantorel.Hud.Results;
using Vantorel.Hud.Starts;
using Vantorel.Match;
using Vantorel.Persistence;
using Vantorel.Popups;
using Vantorel.UI.Frames;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Opens the popups that begin a match, set up as the game sets them up.</summary>
public static class ResultSteps
{
    /// <summary>Opens the start popup of a campaign, drone or ship level or an endless stage, counted from 1, as their screens on the home screen do.</summary>
    [ScriptStep]
    public static void Begin(Script script, string mode, int number)
    {
        // The campaign and endless popups take the zero-based index, while StoryPanel.StartLevel
        // and the level collections take the number itself. A campaign number of 5 opens the popup
        // with index 4, and its callback starts level 5.
        var index = number - 1;
        switch (mode)
        {
            case "campaign":
                LevelStart.ShowCampaign(
                    LayerListing(nameof(StartStoryPopup)),
                    index,
                    EngineHelper.strNull,
                    start => StoryPanel.StartLevel(number, start)
                );
                break;
            case "endless":
                LevelStart.ShowEndless(
                    LayerListing(nameof(StartEndlessPopup)),
                    index,
                    EngineHelper.strNull,
                    _ => LevelStart.PlayEndlessFromHome(index)
                );
                break;
            case "drone":
                LayerListing(nameof(StartDroneLevelPopup))
                    .Show<StartDroneLevelPopup>()
                    .ShowLevel(GameResource.DroneLevelCollection.GetLevel(number), DifficultMode.Medium);
                break;
            case "ship":
                LayerListing(nameof(StartShipLevelPopup))
                    .Show<StartShipLevelPopup>()
                    .ShowLevel(GameResource.ShipLevelCollection.GetLevel(number));
                break;
            default:
                throw new ScriptFailure($"there is no start popup for {mode}");
        }
    }

    /// <summary>
    /// Searches from the end of the HUD order, so the last of several HUDs listing the frame wins.
    /// The match is on the exact class name.
    /// </summary>
    private static HUD LayerListing(string frameClass) =>
        HUDManager.GetHudOrder().LastOrDefault(hud => hud.frames.Any(frame => frame.Name == frameClass))
        ?? throw new ScriptFailure($"no layer of this scene lists {frameClass}");
}
