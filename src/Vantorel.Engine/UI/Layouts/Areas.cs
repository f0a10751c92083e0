namespace Vantorel.Engine.UI.Layouts;

/// <summary>The rectangles of UI objects, whether or not they have a <see cref="Rect"/> of their own.</summary>
public static class Areas
{
    /// <summary>In the object's own space, up to date with every change made so far.</summary>
    public static Bounds Area(this SceneObject sceneObject) => Arranger.Refresh(sceneObject);

    public static Bounds WorldArea(this SceneObject sceneObject) =>
        sceneObject.Area().Transformed(sceneObject.LocalToWorld);

    /// <summary>The object's rectangle in the space of another.</summary>
    public static Bounds AreaIn(this SceneObject sceneObject, SceneObject other)
    {
        var area = sceneObject.Area();
        if (!sceneObject.IsWithin(other))
        {
            var world = sceneObject.WorldArea();
            return new(other.ToLocal(world.Min), other.ToLocal(world.Max));
        }

        // Climbing by hand also works inside a popup that is still scaled to nothing.
        for (var at = sceneObject; at != other; at = at.Parent!)
        {
            area = area.Transformed(
                Matrix3x2.CreateScale(at.LocalScale)
                    * Matrix3x2.CreateRotation(float.DegreesToRadians(at.LocalRotation))
                    * Matrix3x2.CreateTranslation(at.LocalPosition)
            );
        }

        return area;
    }

    /// <summary>The smallest upright rectangle around the transformed one.</summary>
    public static Bounds Transformed(this Bounds area, in Matrix3x2 matrix)
    {
        var across = Vector2.Abs(new(matrix.M11, matrix.M12)) * area.Size.X;
        var up = Vector2.Abs(new(matrix.M21, matrix.M22)) * area.Size.Y;
        return Bounds.Around(Vector2.Transform(area.Center, matrix), across + up);
    }
}
