using Vantorel.Frontend.Home;

namespace Vantorel.Frontend.Play;

/// <summary>
/// One step of the questions and gifts that greet the player on the play menu, once a run. A step calls its
/// completion once, when it is done or when the popup that it showed has closed; or it ends the game.
/// </summary>
public abstract class FirstTimeCheck : Component
{
    /// <param name="onCompleted">May be null: the step then only does its work.</param>
    public abstract void Check(Action? onCompleted);

    /// <summary>
    /// The play menu is the screen in front and no popup is open: an offer that comes by itself waits for this, so
    /// that it never lands on top of another.
    /// </summary>
    protected static bool MenuIsFree =>
        HomeHUD.Optional?.GetFrameOnTop() is PlayPanel && PopupHUD.Optional?.GetFrameOnTop() is null;

    /// <summary>
    /// Runs what the step waits for on the home layer, which stays while the player looks at another tab: a wait
    /// that ended with the menu's tab would never complete its step, and the queue behind it would stall.
    /// </summary>
    protected Routine StartWaiting(IEnumerable<Wait> steps) =>
        HomeHUD.Optional is { Object.ActiveInHierarchy: true } home ? home.StartRoutine(steps) : StartRoutine(steps);
}
