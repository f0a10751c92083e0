/*
 * Exchange sends the object's local pose when the stream writes; when it reads, the received pose
 * becomes a target that Update approaches by a quarter of the remaining distance each frame.
 */
namespace Vantorel.Platform.Rooms.Views;

/// <summary>Streams an object's position and rotation. The other members' copies glide after the owner's.</summary>
public sealed class TransformView : Component, IStreamed
{
    private const float CatchUpPerFrame = 0.25f;

    private Vector2 position;
    private float rotation;
    private bool follows;

    public void Exchange(ViewStream stream)
    {
        // A follower keeps its last target here, so a value the stream leaves untouched does not
        // pull the target back to the half-way pose.
        if (!follows)
            (position, rotation) = (Object.LocalPosition, Object.LocalRotation);
        stream.Sync(ref position);
        stream.Sync(ref rotation);
        follows = !stream.IsWriting;
    }

    protected override void Update()
    {
        if (!follows)
            return;

        Object.LocalPosition = Vector2.Lerp(Object.LocalPosition, position, CatchUpPerFrame);
        Object.LocalRotation = float.Lerp(Object.LocalRotation, rotation, CatchUpPerFrame);
    }
}
