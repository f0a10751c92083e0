using Vantorel.Characters.Bullets;

namespace Vantorel.Weapons.Skills;

/// <summary>A curve bullet: it steers from point to point of its path, then turns up and flies straight on.</summary>
public class SubSkill10AttackComponent : BulletBase
{
    private const float Steering = 30;

    public float speedMove = 10;

    private List<Vector2> curves = [];
    private Vector2 firstPos;
    private int curIndex;
    private Skill10AttackComponent? skill10AttackComponent;
    private Tween? lifeEnd;

    public SubSkill10AttackComponent SetCurve(List<Vector2> path)
    {
        (curIndex, firstPos, curves) = (0, Object.Position, path);
        if (path.Count > 0)
            Object.Up = (firstPos + path[0] - Object.Position).Normalized();
        return this;
    }

    /// <summary>It goes back to its pool after its life in real seconds, whatever it is doing then.</summary>
    public SubSkill10AttackComponent Initialize(Skill10AttackComponent owner, float speed, float lifeSeconds)
    {
        (skill10AttackComponent, speedMove) = (owner, speed);
        lifeEnd?.Kill();
        lifeEnd = Tweens.Delay(lifeSeconds, () => this.Recycle());
        return this;
    }

    public SubSkill10AttackComponent SetEulerAnglue(float angle)
    {
        Object.Rotation = angle;
        return this;
    }

    /// <summary>A bullet that left early must not be taken back later as another's copy.</summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        lifeEnd?.Kill();
        lifeEnd = null;
    }

    protected override void FixedUpdate()
    {
        var step = Time.Delta;
        var turn = Math.Clamp(step * Steering, 0, 1);
        if (curIndex < curves.Count)
        {
            var target = firstPos + curves[curIndex];
            var wanted = (target - Object.Position).Normalized();
            Object.Up = Object.Up + (wanted - Object.Up) * turn;
            var reach = speedMove * step;
            var distance = Vector2.Distance(Object.Position, target);
            Object.Position = Object.Position.MovedTowards(target, reach);
            if (reach >= distance && ++curIndex == curves.Count)
                Object.Up = Vector2.UnitY;
            return;
        }

        var heading = Object.Up;
        Object.Up = heading + (Vector2.UnitY - heading) * turn;
        Object.Position += heading * speedMove * step;
    }
}
