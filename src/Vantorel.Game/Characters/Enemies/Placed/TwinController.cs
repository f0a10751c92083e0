using Vantorel.Characters.Bullets;
using Vantorel.Match;

namespace Vantorel.Characters.Enemies.Placed;

/// <summary>Two enemies joined by lightning, which meet over a random spot and strike down it until one of them falls.</summary>
public sealed class TwinController : Component
{
    private const float RestX = 3;
    private const float Gap = 0.65f;
    private const float EntrySeconds = 2;
    private const float MoveSeconds = 1;
    private const float StrikeSeconds = 2;

    public required SceneObject lineThunder;
    public required ThunderBullet thunderAttack1;
    public required ThunderBullet thunderAttack2;
    public required SceneObject groupTrans;
    public required SceneObject enemy1;
    public required SceneObject enemy2;

    /// <summary>Shown while the two close in, where the bolts will be.</summary>
    public SceneObject[] warnings = [];
    public float delaySpawn;
    public float timeDelayAttack;
    public float posStart;

    /// <summary>
    /// In units a second: a twin left alone crosses over to the ship's side at its height, so that a pilot who keeps to
    /// one side is not left waiting for it. 0 leaves it where it lost the other.
    /// </summary>
    public float loneSpeed;

    private bool isCheck;

    protected override void OnStarted() => StartRoutine(Fight());

    protected override void Update()
    {
        if (!isCheck && !(enemy1.ActiveInHierarchy && enemy2.ActiveInHierarchy))
            BreakLink();
        if (!enemy1.Exists() && !enemy2.Exists())
            Object.Destroy();
        else if (isCheck)
            FollowShip();
    }

    private void FollowShip()
    {
        var lone =
            enemy1.ActiveInHierarchy ? enemy1
            : enemy2.ActiveInHierarchy ? enemy2
            : null;
        if (loneSpeed <= 0 || lone is null || Tweens.IsTweening(lone))
            return;
        if (Game.Optional?.gameLoader.Player is not { } ship)
            return;

        var (from, to) = (lone.Position.X, Math.Clamp(ship.Object.Position.X, -RestX, RestX));
        var step = loneSpeed * Time.Delta;
        lone.Position = lone.Position.WithX(Math.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from));
    }

    private IEnumerable<Wait> Fight()
    {
        yield return Wait.Seconds(delaySpawn);
        lineThunder.Active = !isCheck;
        groupTrans.TweenMoveY(posStart, EntrySeconds).OnComplete(Part);

        while (true)
        {
            var randomX = Rng.Range(-RestX, RestX);
            yield return Wait.Seconds(timeDelayAttack);
            if (isCheck)
                yield break;

            ShowWarnings(true);
            enemy1.TweenMoveX(randomX, MoveSeconds).OnComplete(() => Strike(thunderAttack1));
            enemy2
                .TweenMoveX(randomX + (randomX >= 0 ? -Gap : Gap), MoveSeconds)
                .OnComplete(() => Strike(thunderAttack2));

            yield return Wait.Seconds(StrikeSeconds);
            HideBolts();
            Part();
        }
    }

    private void Strike(ThunderBullet bolt)
    {
        if (isCheck)
            return;

        ShowWarnings(false);
        bolt.Object.Active = true;
        bolt.Setup(bolt.m_StartObject.Position, bolt.m_EndObject.Position);
    }

    private void Part()
    {
        if (isCheck)
            return;

        enemy1.TweenMoveX(-RestX, MoveSeconds);
        enemy2.TweenMoveX(RestX, MoveSeconds);
    }

    // The routine is left to run out, so that a twin that lost the other above the field still comes down.
    private void BreakLink()
    {
        (isCheck, lineThunder.Active) = (true, false);
        HideBolts();
        ShowWarnings(false);
    }

    private void HideBolts() => thunderAttack1.Object.Active = thunderAttack2.Object.Active = false;

    private void ShowWarnings(bool shown)
    {
        foreach (var warning in warnings)
            warning.Active = shown;
    }
}
