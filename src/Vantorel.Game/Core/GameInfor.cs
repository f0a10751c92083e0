namespace Vantorel.Core;

/// <summary>Where in the game the player is.</summary>
public static class GameInfor
{
    /// <summary>The popup on top, or else the screen below. Null in a scene without popups.</summary>
    public static Frame? GetOnTopFrame()
    {
        // TODO(frontend): with no popup shown, the top frame of IngameHUD while IsInGamePlay, or else that of HomeHUD
        return PopupHUD.Optional?.GetFrameOnTop();
    }

    // TODO(hud): IngameHUD.HasInstance
    public static bool IsInGamePlay() => false;
}
