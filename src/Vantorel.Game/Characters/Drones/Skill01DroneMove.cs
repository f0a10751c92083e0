/*
 * Moves the gunship by tweens, which is why Move does nothing and CanMove is false.
 * StartAppearMove brings it to the head of the path and HasMoveCompleted reports the arrival;
 * StartMove then takes over with an endless loop.
 */
namespace Vantorel.Characters.Drones;

/// <summary>Grows into its place beside the ship, then loops its path for as long as it lives.</summary>
public class Skill01DroneMove : CharacterMoveBase
{
    private const float AppearSeconds = 1;

    public Curve? appearCurve;
    public Vector2[] pathMove = [];
    public Curve? moveCurve;
    public float moveSpeed = 3;

    private bool isMoveCompleted;
    private Tween? moveTween;
    private Tween? growTween;

    public void StartAppearMove()
    {
        // Old tweens go first, or two would write the same position.
        Kill();
        isMoveCompleted = false;
        growTween = Object.TweenScale(1, AppearSeconds).Eased(appearCurve);
        // Without a path it grows on the spot, and the tween still reports completion.
        var to = pathMove.Length > 0 ? pathMove[0] : Object.Position;
        moveTween = Object.TweenMove(to, AppearSeconds).Eased(appearCurve).OnComplete(EndMoveAppear);
    }

    public void EndMoveAppear() => isMoveCompleted = true;

    public void StartMove()
    {
        Kill();
        isMoveCompleted = false;
        if (pathMove.Length == 0)
            return;
        Object.Position = pathMove[0];
        // The first point is moved to the end to close the loop: from A, the path A, B, C runs B,
        // C, A.
        moveTween = Object.TweenPath([.. pathMove[1..], pathMove[0]]).AtSpeed(moveSpeed).Eased(moveCurve).Looping();
    }

    public override void Move() { }

    public override bool CanMove() => false;

    public override bool HasMoveCompleted() => isMoveCompleted;

    public override bool IsMoving() => false;

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Kill();
    }

    private void Kill()
    {
        moveTween?.Kill();
        growTween?.Kill();
    }
}
