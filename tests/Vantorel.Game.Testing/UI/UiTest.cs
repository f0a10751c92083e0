using Vantorel.Tests.Data;

namespace Vantorel.Tests.UI;

/// <summary>Starts with the real popup layer, and clicks as a player does.</summary>
public abstract class UiTest : DataTest
{
    protected static PopupHUD Popups => PopupHUD.Optional ?? Assets.Load<PopupHUD>("Layers/PopupHUD").Copy();

    protected static void Pass(float seconds) => Step((int)MathF.Round(seconds / Time.FrameSeconds));

    protected static void Click(Component? target)
    {
        InputQueue.Move(Canvas.ToScreen(target!.Object.Position));
        InputQueue.Press();
        InputQueue.Release();
        Step(3);
    }

    protected static void PressBack()
    {
        InputQueue.Back();
        Step();
    }

    /// <summary>Starts anew, with a copy of this template on a canvas.</summary>
    protected T Stage<T>(string yaml)
        where T : class
    {
        Author("Fixture.yaml", yaml);
        var copy = Assets.Load<SceneObject>("Fixture").Copy(new SceneObject("canvas").Add<Canvas>().Object);
        Step();
        return copy.GetInChildren<T>(includeInactive: true)!;
    }
}
