using Vantorel.Data;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Play;
using Vantorel.Hud.Starts;
using Vantorel.UI.Slots;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Checks what the home screen shows.</summary>
public static class HomeSteps
{
    /// <summary>
    /// The home screen's pad shows ship N, counted from 1, as the one that the player flies; and so does the level
    /// start's place for the player's own ship when a level start is open.
    /// </summary>
    [ScriptStep]
    public static void Parked(Script script, int number)
    {
        if (GameResource.ShipData.GetShipByIndex(number - 1) is not { } ship)
            throw new ScriptFailure($"there is no ship {number}");

        RigData? Pad() => HomeHUD.Optional?.GetActiveFrame<PlayPanel>()?.skeletonGraphic.Target?.data;
        if (!script.Run.WaitUntil(() => Pad() is { } data && data == ship.CurrentSkeletonData, 3))
        {
            var shown = Array.FindIndex(GameResource.ShipData.ships, each => each.CurrentSkeletonData == Pad());
            throw new ScriptFailure(FormattableString.Invariant($"the home screen shows ship {shown + 1}"));
        }

        if (Scenes.Find<StartEndlessPopup>() is not { } start)
            return;

        var own = start.shipViewLayout.Children.FirstOrDefault(each => each.Active)?.Get<SelectableItemView>();
        var icon = own?.ItemView.ItemIcon.Target?.ShownSprite;
        if (icon != ship.GetSkinToShow()?.icon)
        {
            var shown = Array.FindIndex(GameResource.ShipData.ships, each => each.GetSkinToShow()?.icon == icon);
            throw new ScriptFailure(FormattableString.Invariant($"the level start offers ship {shown + 1} as yours"));
        }
    }
}
