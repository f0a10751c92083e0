/*
 * Derives edges, size and visibility tests from the main camera, which is read afresh on each
 * call, so results follow its movement and should not be kept across frames.
 */
namespace Vantorel.Core.Helpers;

/// <summary>What the main camera sees, in world units.</summary>
public static class CameraHelper
{
    public static Camera Camera => Camera.Main;

    /// <summary>
    /// The middle of the left edge: a view centred on (0, 1) with Min.X -3 gives (-3, 1).
    /// </summary>
    public static Vector2 LeftPosition => View.Center.WithX(View.Min.X);

    public static Vector2 RightPosition => View.Center.WithX(View.Max.X);

    public static Vector2 TopPosition => View.Center.WithY(View.Max.Y);

    public static Vector2 BotPosition => View.Center.WithY(View.Min.Y);

    public static float GetHeight => 2 * Camera.HalfSize.Y;

    public static float GetWidth => 2 * Camera.HalfSize.X;

    private static Bounds View => Camera.View;

    /// <summary>The border counts as inside.</summary>
    public static bool WorldPointInsideCameraView(Vector2 point) => View.Contains(point);

    /// <summary>The border counts as outside.</summary>
    public static bool ObjectInsideCameraView(Vector2 position)
    {
        // Only the position is tested, so an object may count as outside while part of it still
        // shows.
        var (min, max) = View;
        return position.X > min.X && position.X < max.X && position.Y > min.Y && position.Y < max.Y;
    }
}
