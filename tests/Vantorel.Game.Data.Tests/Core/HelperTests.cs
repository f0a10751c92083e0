/*
 * Checks small helpers: turning directions, the camera's bounds, image fitting, objects that hide
 * themselves and log levels. The tests are independent of one another, and those that need an
 * asset or an object make it first.
 */
namespace Vantorel.Tests.Core;

public class HelperTests : GameTest
{
    /// <summary>
    /// The result has length 1, as (0, 3) turned by 90 degrees gives (1, 0). An input that points
    /// down, or is zero, comes out tilted a little to the right.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 90, 0, -1)]
    [InlineData(0, 3, 90, 1, 0)]
    [InlineData(0, -1, 0, 0.0101f, -0.99995f)]
    [InlineData(0, 0, 0, 0.0101f, -0.99995f)]
    public void Directions_turn_clockwise_and_are_never_straight_down(
        float x,
        float y,
        float angle,
        float toX,
        float toY
    ) => Assert.True(Vector2.Distance(new(toX, toY), EngineHelper.RotateDirection(new(x, y), angle)) < 1e-4f);

    [Fact]
    public void The_border_of_the_view_holds_a_point_but_not_an_object()
    {
        var edge = CameraHelper.TopPosition;

        Assert.Equal(new Vector2(0, 6.4f), edge);
        Assert.True(CameraHelper.WorldPointInsideCameraView(edge));
        // The point test includes the border, while the object test refuses the same position.
        Assert.False(CameraHelper.ObjectInsideCameraView(edge));
    }

    [Fact]
    public void An_image_is_fitted_without_distortion()
    {
        Content["Fixtures/Wide.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100"/>""";
        Restart();
        var image = new SceneObject("image").Add<Image>(image => image.sprite = Assets.Load<Sprite>("Fixtures/Wide"));

        // The picture is twice as wide as high, so the width reaches 100 first and the height
        // follows at 50.
        image.SetPerfectSize(new(100, 100));

        Assert.Equal(new Vector2(100, 50), image.Rect.Size);
    }

    [Fact]
    public void A_pending_condition_overrules_the_timer_of_an_object_that_hides_itself()
    {
        var isDone = false;
        // The object starts inactive so that activeOnEnable does not set off the timer before the
        // condition is in place.
        var effect = new SceneObject("effect") { Active = false };
        var hider = effect.Add<AutoDestroy>(hider => (hider.activeOnEnable, hider.timeLife) = (true, 0.1f));
        hider.StartAutoDestroy(() => isDone);

        effect.Active = true;
        World.Run(1);
        // Still being there after the run shows that the condition decides and not the 0.1 of
        // timeLife.
        Assert.True(effect.Exists());
        isDone = true;
        Step();
        Assert.False(effect.Exists());
    }

    [Fact]
    public void Plain_messages_are_written_only_for_a_developer()
    {
        Logs.Log("hidden");
        Logs.LogError("error");
        Logs.SetDebugEnable(true);
        Logs.LogFormat("shown {0}", 1.5);

        // "hidden" was logged before debugging was on and is missing, while the error came through
        // regardless.
        Assert.Equal(["error", "shown 1.5"], Logged.Select(entry => entry.Message));
        Assert.True(PrefDatas.IsDeveloper);
    }
}
