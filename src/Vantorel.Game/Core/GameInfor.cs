using Vantorel.Frontend.Home;

namespace Vantorel.Core;

/// <summary>Where in the game the player is.</summary>
public static class GameInfor
{
    /// <summary>The popup on top, or else the screen below. Null in a scene without popups.</summary>
    public static Frame? GetOnTopFrame() =>
        // TODO(hud): between the two, the top frame of IngameHUD while IsInGamePlay
        PopupHUD.Optional
            is { } popups
            ? popups.GetFrameOnTop() ?? HomeHUD.Optional?.GetFrameOnTop()
            : null;

    // TODO(hud): IngameHUD.HasInstance
    public static bool IsInGamePlay() => false;
}
