/*
 * Flies one path at a time as a tween, started from outside by one of the three start methods,
 * which all go through Fly. Fly clears a single completion flag, and the end callback of that path
 * sets it again for HasMoveCompleted to report. The general movement calls are left inert, so
 * nothing but these flights moves the wing.
 */
namespace Vantorel.Characters.Drones;

/// <summary>Flies a laser wing in, up to the top of the field, and along its attack path.</summary>
public class Skill08DroneMove : CharacterMoveBase
{
    public Vector2[] pathAppear = [];
    public float speedMoveAppear = 8;
    public Curve? appearCurve;
    public Vector2[] pathMoveAttack = [];
    public Curve? moveAttackCurve;
    public Vector2[] pathMoveTop = [];
    public float speedMoveTop = 6;
    public Curve? moveTopCurve;
    /// <summary>
    /// Despite its name, this is the speed of the attack path; the way in uses speedMoveAppear.
    /// </summary>
    public float appearMoveSpeed = 2;

    private bool isMoveCompleted;
    private Tween? moveTween;

    public void SetMoveSpeed(float speed) => appearMoveSpeed = speed;

    public void StartAppearMove() => Fly(pathAppear, speedMoveAppear, appearCurve, curved: false, EndMoveAppear);

    public void StartMoveTop() => Fly(pathMoveTop, speedMoveTop, moveTopCurve, curved: true, EndMoveTop);

    public void StartMoveAttack() => Fly(pathMoveAttack, appearMoveSpeed, moveAttackCurve, curved: true, EndMoveAttack);

    public void EndMoveAppear() => isMoveCompleted = true;

    public void EndMoveTop() => isMoveCompleted = true;

    public void EndMoveAttack() => isMoveCompleted = true;

    public override void Move() { }

    public override bool CanMove() => false;

    public override bool HasMoveCompleted() => isMoveCompleted;

    public override bool IsMoving() => false;

    protected override void OnDisabled()
    {
        base.OnDisabled();
        moveTween?.Kill();
    }

    /// <summary>
    /// An empty path ends at once, so whoever waits for completion is not held up. Otherwise the
    /// wing jumps to the first point and flies through the rest.
    /// </summary>
    private void Fly(Vector2[] path, float speed, Curve? curve, bool curved, Action done)
    {
        moveTween?.Kill();
        isMoveCompleted = false;
        if (path.Length == 0)
        {
            done();
            return;
        }

        Object.Position = path[0];
        moveTween = Object.TweenPath(path[1..]).AtSpeed(speed).Curved(curved).Eased(curve).OnComplete(done);
    }
}
