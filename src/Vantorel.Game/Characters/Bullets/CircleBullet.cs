/*
 * Spawns a ring of bullets as children of the emitter and turns the emitter, which carries them
 * round while they fly. StartShot can take its settings from an info object, which overwrites the
 * component's own, or use the fields as they stand. Disabling the emitter stops the turn and
 * recycles its children.
 */
using Vantorel.Patterns;

namespace Vantorel.Characters.Bullets;

public sealed class CircleBulletInfor
{
    public int numberDirection;
    public float speedBullet;
    public float acceler;
    public float rotateAngle;
    public float rotateDuration;
    public float delayRotate;
}

/// <summary>Fires a ring that stays below it, and turns, so that the ring spirals as it grows.</summary>
public class CircleBullet : Component, IIngamePreloadable
{
    public required FrontBullet bullet;
    public int numberDirection;
    public float speedBullet;
    public float acceler;
    public float rotateAngle;
    public float rotateDuration;
    public float delayRotate;
    public int numberBulletPreload;

    public virtual void PreloadStartIngame() => bullet.PreloadPool(numberBulletPreload);

    /// <summary>
    /// The copied values stay in the fields, so a later StartShot without arguments repeats them.
    /// </summary>
    public void StartShot(CircleBulletInfor infor)
    {
        (numberDirection, speedBullet, acceler) = (infor.numberDirection, infor.speedBullet, infor.acceler);
        (rotateAngle, rotateDuration, delayRotate) = (infor.rotateAngle, infor.rotateDuration, infor.delayRotate);
        StartShot();
    }

    public void StartShot()
    {
        // The turn waits delayRotate seconds, while the ring below is fired at once.
        Object.TweenLocalRotate(rotateAngle, rotateDuration).Delayed(delayRotate);
        foreach (var direction in Directions.Ring(numberDirection))
            GraphicManager.Instance.GetBullet(bullet, Object, Vector2.Zero).Shoot(speedBullet, direction, acceler);
    }

    /// <summary>Bullets that are still out would come back with the emitter's next use.</summary>
    protected override void OnDisabled()
    {
        // The turn belongs to the object, not to this shot, and has to be stopped before the
        // emitter is used again.
        Tweens.Kill(Object);
        foreach (var child in Object.Children)
            child.Get<FrontBullet>().Recycle();
    }
}
