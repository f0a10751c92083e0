namespace Vantorel.Characters.Bullets;

/// <summary>A follower that turns to a set direction once it has lost its target.</summary>
public class FollowBulletDir : FollowBullet
{
    public Vector2 nonTargetDirection;

    protected override void FixedUpdate()
    {
        if (!Target.Exists() && Elapsed > delay)
            Follow(Object.Position + nonTargetDirection);
        base.FixedUpdate();
    }
}
