using Vantorel.Frontend.Home;
using Vantorel.Hud;

namespace Vantorel.Core;

/// <summary>Where in the game the player is.</summary>
public static class GameInfor
{
    /// <summary>The popup on top, or else the screen below. Null in a scene without popups.</summary>
    public static Frame? GetOnTopFrame() =>
        PopupHUD.Optional is { } popups
            ? popups.GetFrameOnTop() ?? (IngameHUD.Optional ?? (HUD?)HomeHUD.Optional)?.GetFrameOnTop()
            : null;

    public static bool IsInGamePlay() => IngameHUD.HasInstance;
}
