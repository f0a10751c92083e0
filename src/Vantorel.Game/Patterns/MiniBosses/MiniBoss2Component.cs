using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.MiniBosses;

/// <summary>
/// The two heads glide to a random spot, side by side, and each looses a bolt of lightning straight down; the bolts
/// stay a while, and the heads glide back to the edges. The waits are those the first attack found.
/// </summary>
public sealed class MiniBoss2Component : EnemyAttackComponent
{
    private const float HeadGap = 0.65f;
    private const float Reach = 3;
    private const float GlideSeconds = 1;

    public float delayShot;
    public required SceneObject head1;
    public required SceneObject head2;

    /// <summary>How long the bolts stay, counted from when the heads set off: above a second.</summary>
    public float delayHideAttack;
    public required LineRenderer lineAttack1;
    public required ThunderBullet thunderAttack1;
    public required LineRenderer lineAttack2;
    public required ThunderBullet thunderAttack2;

    private float? waitDelayShot;
    private float? waitHideAttack;

    public MiniBoss2Component() => attackAnim = "Attack";

    public override void PreloadStartIngame() { }

    public override void Attacking()
    {
        waitDelayShot ??= delayShot;
        waitHideAttack ??= delayHideAttack;
        base.Attacking();
    }

    protected override IEnumerable<Wait> WindUp()
    {
        yield return Wait.Seconds(waitDelayShot ?? delayShot);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        var x = Rng.Range(-Reach, Reach);
        head1.TweenMoveX(x, GlideSeconds).OnComplete(() => Strike(thunderAttack1, lineAttack1));
        head2
            .TweenMoveX(x >= 0 ? x - HeadGap : x + HeadGap, GlideSeconds)
            .OnComplete(() =>
            {
                if (x >= 0)
                    Animate(attackAnim, loop: true);
                Strike(thunderAttack2, lineAttack2);
            });
        yield return Wait.Seconds(waitHideAttack ?? delayHideAttack);

        thunderAttack1.Object.Active = thunderAttack2.Object.Active = false;
        lineAttack1.points.Clear();
        lineAttack2.points.Clear();
        head1.TweenMoveX(-Reach, GlideSeconds);
        head2.TweenMoveX(Reach, GlideSeconds);
    }

    private void Strike(ThunderBullet thunder, LineRenderer line)
    {
        if (slient)
            return;
        thunder.Object.Active = true;
        while (line.points.Count < 2)
            line.points.Add(Vector2.Zero);
        thunder.Setup(thunder.m_StartObject.Position, thunder.m_EndObject.Position);
    }
}
