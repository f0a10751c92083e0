using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Objects;

/// <summary>
/// The pose of an object: a position, an angle and a scale about its parent, and the world pose that follows from
/// them, worked out again only when something above it has moved.
/// </summary>
public sealed partial class SceneObject
{
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private Vector2 localAxis = Vector2.UnitX;
    private readonly (WorldPose[] Block, int Slot) world = WorldPose.Take();

    public Vector2 LocalPosition
    {
        get => WorldPose.Local;
        set
        {
            ref var pose = ref WorldPose;
            pose.Local = value;
            if (pose.IsStale || !pose.AtTop)
            {
                Moved();
                return;
            }

            // With nothing above it, a move changes only where its world pose stands.
            pose.Matrix.Translation = value;
            if (!pose.HasChildren)
                return;
            for (var child = FirstChild; child is not null; child = child.NextSibling)
                child.Moved();
        }
    }

    /// <summary>Degrees, counter-clockwise. Whole turns are kept as they were set.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (value == localRotation)
                return;
            localRotation = value;
            localAxis = Vector2.UnitX.Rotated(value);
            Moved();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Moved();
        }
    }

    // A scene's own root never moves, so an object at the top of a scene has its local pose for its world pose.

    public Vector2 Position
    {
        get
        {
            ref readonly var pose = ref WorldPose;
            return pose.AtTop ? pose.Local : Parent!.ToWorld(pose.Local);
        }
        set => LocalPosition = WorldPose.AtTop ? value : Parent!.ToLocal(value);
    }

    /// <summary>The same as adding to <see cref="Position"/>, and straight for an object at the top with no children, as a bullet is.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void MoveBy(Vector2 displacement)
    {
        ref var pose = ref WorldPose;
        if (pose is { AtTop: true, IsStale: false, HasChildren: false })
            pose.Matrix.Translation = pose.Local += displacement;
        else
            Position += displacement;
    }

    public float Rotation
    {
        get => localRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of its own scale and those of its ancestors.</summary>
    public Vector2 Scale => localScale * (Parent?.Scale ?? Vector2.One);

    /// <summary>Where its local y axis points; setting it turns the object.</summary>
    public Vector2 Up
    {
        get => Vector2.UnitY.Rotated(Rotation);
        set => Rotation = value.Heading();
    }

    public ref readonly Matrix3x2 LocalToWorld
    {
        get
        {
            ref var pose = ref WorldPose;
            if (pose.IsStale)
                ComputeWorld(ref pose);
            return ref pose.Matrix;
        }
    }

    internal ref WorldPose WorldPose => ref world.Block[world.Slot];

    /// <summary>Where the object keeps its <see cref="WorldPose"/>, for a reader that passes the object by.</summary>
    internal (WorldPose[] Block, int Slot) WorldPosePlace => world;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>Under a scale of 0, where every local point is the same world point, this is the offset from it.</summary>
    public Vector2 ToLocal(Vector2 worldPoint)
    {
        ref readonly var matrix = ref LocalToWorld;
        var offset = worldPoint - matrix.Translation;
        var area = matrix.GetDeterminant();
        if (MathF.Abs(area) < 1e-20f)
            return offset;
        return new Vector2(offset.X * matrix.M22 - offset.Y * matrix.M21, offset.Y * matrix.M11 - offset.X * matrix.M12)
            / area;
    }

    private void Moved()
    {
        ref var pose = ref WorldPose;
        if (pose.IsStale)
            return;
        pose.IsStale = true;
        for (var child = FirstChild; child is not null; child = child.NextSibling)
            child.Moved();
    }

    private void ComputeWorld(ref WorldPose pose)
    {
        var (x, y) = (localAxis * localScale.X, new Vector2(-localAxis.Y, localAxis.X) * localScale.Y);
        var matrix = new Matrix3x2(x.X, x.Y, y.X, y.Y, pose.Local.X, pose.Local.Y);
        if (Parent is { } parent)
            matrix *= parent.LocalToWorld;
        (pose.Matrix, pose.IsStale) = (matrix, false);
    }
}
