using Vantorel.Characters.Bullets;

namespace Vantorel.Weapons.Skills;

/// <summary>A bullet of an orbit bomb. It swings out along its own heading and back, then tells its bomb.</summary>
public class Skill12Bullet : BulletBase
{
    private Tween? moveTween;
    private SubSkill12AttackComponent? subSkill12Attack;

    public void DoMove(SubSkill12AttackComponent bomb, float radius, float duration)
    {
        subSkill12Attack = bomb;
        var heading = Object.LocalRotation;
        var outward = Vector2.UnitY.Rotated(heading).Normalized() * radius;
        moveTween = Object
            .TweenLocalMove(Object.LocalPosition + outward, duration)
            .Looping(2, yoyo: true)
            .OnComplete(bomb.SubMoveDone);
    }

    /// <summary>Gone from play, it is no longer its bomb's, which then neither counts nor recycles it.</summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        moveTween?.Kill();
        var bomb = subSkill12Attack;
        subSkill12Attack = null;
        bomb?.Forget(this);
    }
}
