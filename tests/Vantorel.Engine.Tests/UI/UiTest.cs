/*
 * Gives the tests in this namespace a canvas to look at and input to act with. Show must come
 * first: it builds a small world from YAML, adds a camera and keeps the copied canvas, which Find,
 * AssertArea and RecordClicks then search. Click and Drag queue pointer input and run the frames
 * that handle it, so a test can check the outcome right after they return.
 */
namespace Vantorel.Engine.Tests.UI;

/// <summary>Shows a canvas written in content. Points and areas are in design pixels from the screen's bottom left.</summary>
public abstract class UiTest : EngineTest
{
    /// <summary>
    /// The group's id makes the picture available as Art/Icons/Items/Coin, the one icon that tests
    /// can use.
    /// </summary>
    private const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40"><g id="Coin"><rect width="40" height="40"/></g></svg>""";

    private SceneObject canvas = null!;

    protected void Show(string children)
    {
        // The first line gets its indentation from the template below, and each further line gets
        // two spaces here, so that all of them nest under "children:".
        var indented = children.ReplaceLineEndings("\n  ");
        StartWorld(("Ui.yaml", $"Canvas: {{}}\nchildren:\n  {indented}"), ("Art/Icons/Items.svg", Square));
        new SceneObject("camera").Add<Camera>();
        canvas = Assets.Load<SceneObject>("Ui").Copy();
        Step();
    }

    protected SceneObject Find(string name) => canvas.FindDescendant(name)!;

    protected T Find<T>(string name)
        where T : class => Find(name).Require<T>();

    protected void AssertArea(string name, float left, float bottom, float width, float height)
    {
        // The area is in world units, so both corners are converted to the screen before they are
        // compared.
        var area = Find(name).WorldArea();
        AssertNear(new(left, bottom), Canvas.ToScreen(area.Min), 0.05f);
        AssertNear(new(left + width, bottom + height), Canvas.ToScreen(area.Max), 0.05f);
    }

    /// <summary>Collects the names of the buttons that are clicked from now on.</summary>
    protected List<string> RecordClicks()
    {
        List<string> clicks = [];
        // Only buttons that exist now are heard, inactive ones included, so call this after Show.
        // The returned list goes on filling.
        foreach (var button in canvas.GetAllInChildren<Button>(includeInactive: true))
            button.onClick.AddListener(() => clicks.Add(button.Object.Name));
        return clicks;
    }

    protected static void Click(float x, float y) => Drag(new(x, y), new(x, y), frames: 0);

    /// <summary>
    /// Press and release fall in different frames. With 10 frames from 50 to 250 the pointer moves
    /// 20 pixels a frame; with none the loop is skipped, so nothing is divided by zero and the
    /// pointer stays at its start.
    /// </summary>
    protected static void Drag(Vector2 from, Vector2 to, int frames, int holdFrames = 0)
    {
        InputQueue.Move(from);
        InputQueue.Press();
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            InputQueue.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }

        // The pointer rests before the release, which lets a test end a drag without a fling.
        Step(holdFrames);
        InputQueue.Release();
        Step();
    }
}
