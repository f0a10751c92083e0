/*
 * Moves or turns one background prop each frame, in the way _moveType names. OnStarted puts a prop
 * that is not a child at the top and starts SetOff, which holds the prop still for StillSeconds
 * before setting the flag that Update waits for. From then on Sink carries falling props down and
 * loops them back to the top.
 */
namespace Vantorel.Match.Scenery;

/// <summary>A prop of the background that sinks through the field, turns, or flies a path.</summary>
public sealed class BackgroundObject : Component
{
    private const float Top = 40;
    private const float Bottom = -40;
    private const float StillSeconds = 3;
    private const float DriftTurn = 15;

    public MoveType _moveType;
    public float _speed;

    /// <summary>Placed by its parent, not at the top of the field.</summary>
    public bool _isChild;

    private bool moving;

    public void SetSpeed(float speed) => _speed = speed;

    protected override void OnStarted()
    {
        if (!_isChild)
            Object.Position = Object.Position with { Y = Top };
        StartRoutine(SetOff());
    }

    protected override void Update()
    {
        if (!moving)
            return;

        switch (_moveType)
        {
            case MoveType.Normal:
                Sink(_speed);
                break;
            case MoveType.Rotate:
                Object.Rotation -= _speed * Time.Delta;
                break;
            case MoveType.MoveRotate:
                Sink(_speed);
                Object.Rotation -= DriftTurn * Time.Delta;
                break;
        }
    }

    private void Sink(float speed)
    {
        var at = Object.Position;
        at.Y -= speed * Time.Delta;
        // The prop jumps to exactly Top and drops any overshoot. At speed 8 the 80 units between
        // Top and Bottom take about ten seconds a round.
        if (at.Y < Bottom)
            at.Y = Top;
        Object.Position = at;
    }

    private IEnumerable<Wait> SetOff()
    {
        yield return Wait.Seconds(StillSeconds);
        moving = true;
    }

    public enum MoveType
    {
        Normal,
        Path,
        Rotate,
        MoveRotate,
    }
}
