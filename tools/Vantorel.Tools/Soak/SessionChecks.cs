using Vantorel.Core.Loading;
using Vantorel.Data;
using Vantorel.Match;
using Vantorel.Popups;

namespace Vantorel.Tools.Soak;

/// <summary>What must hold after every step of a session.</summary>
public static class SessionChecks
{
    /// <summary>Every item of the inventory that is owned less than nothing, as "item ID at AMOUNT".</summary>
    public static IEnumerable<string> NegativeAmounts() =>
        from slot in GameResource.PlayerInventory.GetAllItem()
        where slot.Amount < 0
        select $"item {slot.Id} at {slot.Amount}";

    /// <summary>A match is being flown: nothing but the ship is asked of the player.</summary>
    public static bool IsFlying =>
        Game.Optional is { } game
        && game.Exists()
        && game.IsState(GameState.Playing)
        && PopupHUD.Optional?.GetFrameOnTop() is null;

    /// <summary>The game is busy with something that the player only waits for.</summary>
    public static bool IsWaiting => SceneLoader.Optional?.IsLoading == true || Scenes.ActiveIndex < 0;
}
