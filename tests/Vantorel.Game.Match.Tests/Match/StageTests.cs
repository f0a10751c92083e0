/*
 * Checks the camera and what is built around it: shakes, borders, the banner for a cleared wave
 * and the fit to tall screens. The constructor puts the camera at (0.5, 0), off the centre, so
 * positions that ignore the camera show up as wrong. That point is also the rest position against
 * which Shakes compares each frame. Several tests act through EventDispatcher, so they cover the
 * listeners as well as the movement.
 */
using Vantorel.Match.Stage;

namespace Vantorel.Tests.Match;

public class StageTests : GameTest
{
    private readonly CameraController cameraController;

    public StageTests()
    {
        cameraController = Assets
            .Load<SceneObject>("Stage/Camera")
            .Copy(new Vector2(0.5f, 0))
            .Require<CameraController>();
        Step();
    }

    private Vector2 CameraAt => cameraController.currentCamera.Object.Position;

    [Fact]
    public void A_harder_shake_keeps_softer_ones_out_until_a_weak_one_has_run()
    {
        cameraController.ShakeCamera(CameraShakeType.Strong);
        Assert.True(Shakes(0.2f));
        Step(60);
        Assert.Equal(new Vector2(0.5f, 0), CameraAt);

        // The strong shake is over and the camera at rest, yet Normal is still refused. The
        // strength is remembered after the movement ends, until a weak shake has run.
        cameraController.ShakeCamera(CameraShakeType.Normal);
        Assert.False(Shakes(0.3f));

        cameraController.ShakeCamera(CameraShakeType.Weak);
        Step(30);
        cameraController.ShakeCamera(CameraShakeType.Normal);
        Assert.True(Shakes(0.2f));
    }

    [Fact]
    public void A_shake_that_cuts_into_another_starts_from_the_rest_position_and_ends_there()
    {
        cameraController.ShakeCamera(CameraShakeType.Normal);
        Step(5);
        cameraController.ShakeCamera(CameraShakeType.Normal);
        // No step has run since the second call, so the call itself puts the camera back.
        // Otherwise the new shake would take a displaced point as its rest and end there.
        Assert.Equal(new Vector2(0.5f, 0), CameraAt);

        EventDispatcher.Instance.Dispatch(new EventKey.ShakeCamera(CameraShakeType.Weak));
        Assert.True(Shakes(0.1f));
        Step(60);
        Assert.Equal(new Vector2(0.5f, 0), CameraAt);
    }

    [Fact]
    public void The_borders_lie_outside_the_view_and_the_bounds_on_it_and_up_only_when_asked()
    {
        var borders = Assets.Load<SceneObject>("Stage/Borders").Copy().Require<BorderController>();
        Step();

        // The view reaches 6.4 up and down and 3.6 to each side of the camera. The borders lie
        // beyond it by 3.2 at the top, 1 at the bottom and 1.2 at the sides: 0.5 + 3.6 + 1.2 =
        // 5.3.
        Assert.Equal(
            [new(0.5f, 9.6f), new(0.5f, -7.4f), new(-4.3f, 0), new(5.3f, 0)],
            new[] { borders.top, borders.bottom, borders.left, borders.right }.Select(border =>
                Rounded(border!.Position)
            )
        );
        // The bounds lie on the edge of the view itself, so the right one is at 0.5 + 3.6 = 4.1.
        Assert.Equal(new Vector2(0.5f, -6.4f), Rounded(borders.botBound!.Position));
        Assert.Equal(new Vector2(4.1f, 0), Rounded(borders.rightBound!.Position));
        Assert.False(borders.leftBound!.Active);

        EventDispatcher.Instance.Dispatch(EventKey.OnChangedBoundBorder, true);
        Assert.True(borders.leftBound.Active && borders.topBound!.Active);
        EventDispatcher.Instance.Dispatch(EventKey.OnChangedBoundBorder, false);
        Assert.False(borders.rightBound.Active);
    }

    [Fact]
    public void A_cleared_wave_is_cheered_half_a_second_later()
    {
        var banners = Assets.Load<SceneObject>("Stage/Banners/Announcer").Copy().Require<StatusController>();

        EventDispatcher.Instance.Dispatch(EventKey.START_WAVE);
        EventDispatcher.Instance.Dispatch(EventKey.END_WAVE);
        // Half a second is 30 frames, and the checks at 25 and 35 frames bracket it.
        Step(25);
        Assert.False(banners.anim.Object.Active);

        Step(10);
        Assert.True(banners.anim.Object.Active);
        Assert.Contains(banners.anim.AnimationName, banners.animNames);
    }

    [Theory]
    [InlineData(720, 1280, 6.4f)]
    [InlineData(720, 1296, 6.4f)] // exactly 1.8 is left as it is
    [InlineData(720, 1440, 7.2f)]
    [InlineData(1080, 2400, 8)]
    public void A_taller_picture_widens_the_view_to_keep_the_whole_width_of_the_field(int width, int height, float half)
    {
        var fit = cameraController.Object.Require<Camera189>();
        fit.cameraGameplay.halfHeight = 6.4f;

        fit.Fit(new Vector2(width, height));

        // Above a ratio of 1.8 the half height is 3.6 times height over width: 1440 / 720 = 2
        // gives 7.2, and 2400 / 1080 gives 8. At exactly 1.8 that would be 6.48, but the view
        // keeps its 6.4.
        Assert.Equal(half, fit.cameraGameplay.halfHeight, 4);
    }

    private static Vector2 Rounded(Vector2 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3));

    /// <summary>
    /// Steps until the camera leaves its rest position and stops at that first frame, so the shake
    /// is still running when this returns true. False means that the whole time passed without
    /// movement.
    /// </summary>
    private bool Shakes(float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            Step();
            if (CameraAt != new Vector2(0.5f, 0))
                return true;
        }

        return false;
    }
}
