namespace Vantorel.Engine.UI;

/// <summary>
/// Makes a root canvas a dialog of the system rather than of the game: it takes the pointer even while input is
/// blocked, and the back key goes to it alone.
/// </summary>
public sealed class Modal : Component
{
    public Signal onBack = new();

    internal static bool Holds(SceneObject? sceneObject) => sceneObject?.Root.Get<Modal>() is { Enabled: true };

    internal static void TakeBackKey()
    {
        if (!Keys.BackPressed || Canvases.InOrder.LastOrDefault(canvas => Holds(canvas.Object)) is not { } top)
            return;

        Keys.BackPressed = false;
        top.Object.Root.Require<Modal>().onBack.Invoke();
    }
}
