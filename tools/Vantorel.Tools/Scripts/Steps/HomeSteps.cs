using Vantorel.Data;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Play;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Checks what the home screen shows.</summary>
public static class HomeSteps
{
    /// <summary>The home screen's pad shows ship N, counted from 1, as the one that the player flies.</summary>
    [ScriptStep]
    public static void Parked(Script script, int number)
    {
        if (GameResource.ShipData.GetShipByIndex(number - 1) is not { } ship)
            throw new ScriptFailure($"there is no ship {number}");

        RigData? Shown() => HomeHUD.Optional?.GetActiveFrame<PlayPanel>()?.skeletonGraphic.Target?.data;
        if (!script.Run.WaitUntil(() => Shown() is { } data && data == ship.CurrentSkeletonData, 3))
        {
            var parked = Array.FindIndex(GameResource.ShipData.ships, each => each.CurrentSkeletonData == Shown());
            throw new ScriptFailure(FormattableString.Invariant($"the home screen shows ship {parked + 1}"));
        }
    }
}
