namespace Vantorel.Patterns.MiniBosses;

/// <summary>
/// Strings a lasting bolt between the heads, sent out to the edges, and asks to leave the driver's lists. The bolt
/// stays until a part it depends on is shot off.
/// </summary>
public sealed class MiniBoss2Component2 : EnemyAttackComponent
{
    private const float Reach = 3;
    private const float GlideSeconds = 1;

    public required SceneObject lineThunder;
    public SceneObject? startEffect;
    public SceneObject? endEffect;
    public required SceneObject head1;
    public required SceneObject head2;

    public override void PreloadStartIngame() { }

    public override void Attacking()
    {
        lineThunder.Active = true;
        head1.TweenMoveX(-Reach, GlideSeconds);
        head2.TweenMoveX(Reach, GlideSeconds);
        RequestRemoval();
        EndAttack();
    }

    public override void ShutdownAttack()
    {
        base.ShutdownAttack();
        lineThunder.Active = false;
        startEffect?.Active = false;
        endEffect?.Active = false;
    }

    protected override IEnumerable<Wait> Volleys() => [];
}
