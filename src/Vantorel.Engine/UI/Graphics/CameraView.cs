/*
 * Lets a preview camera paint into the rectangle's upright world bounds, and draws nothing while
 * that camera is unset or inactive.
 */
namespace Vantorel.Engine.UI.Graphics;

/// <summary>A window onto what a preview camera sees.</summary>
public sealed class CameraView : Graphic
{
    public Camera? camera;

    protected override void Draw(DrawList list, Bounds area, in Matrix3x2 pose, Shade shade)
    {
        if (camera is not { IsActiveAndEnabled: true })
            return;

        // Restored afterwards, or later graphics would fade too.
        var alpha = list.Alpha;
        list.Alpha *= color.A;
        camera.DrawInto(list, area.Transformed(pose));
        list.Alpha = alpha;
    }
}
