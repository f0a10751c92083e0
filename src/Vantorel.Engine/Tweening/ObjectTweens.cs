/*
 * Builds tweens for a scene object by pairing it with a static property, which knows how to read
 * and write one of its values. The extension methods pass the target with each call, so one
 * property serves many objects. Jumps borrow a property to work in world or local space alike,
 * whereas paths are told by a flag. Rotations first go through EndOf, which turns the requested
 * angle into the number to tween towards.
 */
namespace Vantorel.Engine.Tweening;

/// <summary>The tweens of a scene object's position, rotation and scale.</summary>
public static class ObjectTweens
{
    /// <summary>
    /// Reads and writes world space, so a moving parent does not shift the end; the local
    /// properties below are relative to the parent instead.
    /// </summary>
    private static readonly TweenProperty<SceneObject> position = new(o => o.Position, (o, v) => o.Position = v);
    private static readonly TweenProperty<SceneObject> rotation = new(o => o.Rotation, (o, v) => o.Rotation = v);
    private static readonly TweenProperty<SceneObject> scale = new(o => o.LocalScale, (o, v) => o.LocalScale = v);
    private static readonly TweenProperty<SceneObject> localPosition = new(
        o => o.LocalPosition,
        (o, v) => o.LocalPosition = v
    );
    private static readonly TweenProperty<SceneObject> localRotation = new(
        o => o.LocalRotation,
        (o, v) => o.LocalRotation = v
    );
    /// <summary>
    /// The writer takes the other axis from the position at that moment, not from the start, so
    /// tweens of X and Y can run side by side without undoing each other.
    /// </summary>
    private static readonly TweenProperty<SceneObject> positionX = new(
        o => o.Position.X,
        (o, v) => o.Position = o.Position.WithX(v)
    );
    private static readonly TweenProperty<SceneObject> positionY = new(
        o => o.Position.Y,
        (o, v) => o.Position = o.Position.WithY(v)
    );
    private static readonly TweenProperty<SceneObject> localX = new(
        o => o.LocalPosition.X,
        (o, v) => o.LocalPosition = o.LocalPosition.WithX(v)
    );
    private static readonly TweenProperty<SceneObject> localY = new(
        o => o.LocalPosition.Y,
        (o, v) => o.LocalPosition = o.LocalPosition.WithY(v)
    );

    extension(SceneObject target)
    {
        public Tween TweenMove(Vector2 to, float seconds) => position.To(target, to, seconds);

        public Tween TweenMoveX(float x, float seconds) => positionX.To(target, x, seconds);

        public Tween TweenMoveY(float y, float seconds) => positionY.To(target, y, seconds);

        public Tween TweenLocalMove(Vector2 to, float seconds) => localPosition.To(target, to, seconds);

        public Tween TweenLocalMoveX(float x, float seconds) => localX.To(target, x, seconds);

        public Tween TweenLocalMoveY(float y, float seconds) => localY.To(target, y, seconds);

        /// <summary>Moves in arcs that rise <paramref name="height"/> above the straight way.</summary>
        public Tween TweenJump(Vector2 to, float height, float seconds, int jumps = 1) =>
            new JumpTween(position, target, to, height, jumps, seconds);

        /// <inheritdoc cref="TweenJump"/>
        public Tween TweenLocalJump(Vector2 to, float height, float seconds, int jumps = 1) =>
            new JumpTween(localPosition, target, to, height, jumps, seconds);

        /// <summary>From where it stands through the points. Leave out the seconds when giving it a speed.</summary>
        public PathTween TweenPath(IReadOnlyList<Vector2> points, float seconds = 0) =>
            new(target, points, seconds, local: false);

        /// <inheritdoc cref="TweenPath"/>
        public PathTween TweenLocalPath(IReadOnlyList<Vector2> points, float seconds = 0) =>
            new(target, points, seconds, local: true);

        // The end depends on the angle at the start, so it is given as a function of it. A single
        // number travels in the X of a vector, hence from.X.
        public Tween TweenRotate(float degrees, float seconds, Turn turn = Turn.Shortest) =>
            rotation.To(target, from => EndOf(turn, from.X, degrees), seconds);

        public Tween TweenLocalRotate(float degrees, float seconds, Turn turn = Turn.Shortest) =>
            localRotation.To(target, from => EndOf(turn, from.X, degrees), seconds);

        // The end is a local scale in itself, not a factor: going to 3 from 2 ends at 3, not 6.
        public Tween TweenScale(Vector2 to, float seconds) => scale.To(target, to, seconds);

        public Tween TweenScale(float to, float seconds) => scale.To(target, new Vector2(to), seconds);

        /// <summary>Swings the local position out by <paramref name="punch"/> and back.</summary>
        public Tween PunchPosition(Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            localPosition.Punch(target, punch, seconds, vibrato, elasticity);

        // The angle goes into X, where the rotation property keeps its one number; Y stays 0.
        public Tween PunchRotation(float degrees, float seconds, int vibrato = 10, float elasticity = 1) =>
            localRotation.Punch(target, new(degrees, 0), seconds, vibrato, elasticity);

        // Shakes the local position, so the object still follows its parent. Snapping is chosen on
        // the property, since Shake takes no such setting.
        public Tween ShakePosition(
            Vector2 strength,
            float seconds,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true,
            bool snapping = false
        ) => localPosition.Snapped(snapping).Shake(target, strength, seconds, vibrato, randomness, fadeOut);

        public Tween ShakeScale(
            Vector2 strength,
            float seconds,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true
        ) => scale.Shake(target, strength, seconds, vibrato, randomness, fadeOut);
    }

    /// <summary>
    /// From 350 with 10 degrees asked, Shortest gives 370, By gives 360 and Exact gives 10, which
    /// is 340 degrees backwards. The result is not wrapped to one turn, as 370 brought down to 10
    /// would send the tween the long way round. Only X is filled, to match the rotation properties.
    /// </summary>
    private static Vector2 EndOf(Turn turn, float from, float degrees) =>
        Vector2.UnitX
        * turn switch
        {
            Turn.Shortest => from + Numbers.DeltaAngle(from, degrees),
            Turn.By => from + degrees,
            _ => degrees,
        };
}

/// <summary>How a rotation tween reads its angle.</summary>
public enum Turn
{
    /// <summary>To that direction, the short way round.</summary>
    Shortest,

    /// <summary>To that very number, through as many whole turns as lie between.</summary>
    Exact,

    /// <summary>That many degrees on from where it stands.</summary>
    By,
}
