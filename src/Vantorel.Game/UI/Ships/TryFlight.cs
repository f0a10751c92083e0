using Vantorel.Data.Modes;
using Vantorel.Data.Skills;
using Vantorel.Frontend.Head;
using Vantorel.Hud;
using Vantorel.Match;

namespace Vantorel.UI.Ships;

/// <summary>
/// A short match for nothing, with a ship, a drone or a skill on loan, from which the game comes back to the hangar.
/// </summary>
public static class TryFlight
{
    /// <summary>The first starter ship, which flies every try of a drone or a skill.</summary>
    public const int StarterShipId = 501;

    /// <param name="location">The screen name that the press was tracked from, which the match reports as its origin.</param>
    public static void Start(
        string location,
        bool isTryShip,
        int shipId,
        int droneId,
        int shipIndex,
        int skinIndex,
        SkillData? skill = null
    )
    {
        var season = SeasonGameData.Instance;
        (season.isTryShip, season.currentTryWaveIndex, season.currentTrySkill) = (isTryShip, 0, skill);
        (season.startShipId, season.startDroneId) = (shipId, droneId);
        PrefData.ModePlay = ModePlay.Try;
        PrefData.CurrentShipIndex = shipIndex;
        PrefData.CurrentShipSkinIndex = skinIndex;
        PrefData.DifficultMode = DifficultMode.Medium;
        HeadHUD.Instance.HideAll();
        SceneLoader.Instance.LoadSceneAsyn(
            SceneDefined.ByIndex.GamePlay,
            onFadeOut: () =>
            {
                IngameHUD.Optional?.GetFrameOnTop()?.ReportShownFrom(location);
                GameTracking.TrackEndlessStart();
            }
        );
    }
}
