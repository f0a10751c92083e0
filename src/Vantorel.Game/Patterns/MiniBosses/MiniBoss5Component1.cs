/*
 * After the wind-up, one hazard is placed at random in the left half, then, deltaShot later, one
 * in the right half; the attack ends after a last wait.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.MiniBosses;

/// <summary>Sows two hazards in the lower field, one on each side, which see to themselves from then on.</summary>
public sealed class MiniBoss5Component1 : EnemyAttackComponent
{
    private const float FieldEdge = 3.5f;
    private const float Bottom = -6.5f;
    private const float Top = -3;

    public required SceneObject bullet;
    public float deltaShot;
    public float delayHideFx;

    public override void PreloadStartIngame() { }

    /// <summary>
    /// Replaces the base wind-up, so it waits twice delayAttack and plays no clip.
    /// </summary>
    protected override IEnumerable<Wait> WindUp()
    {
        yield return Wait.Seconds(2 * delayAttack);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        if (!slient)
        {
            Sow(-FieldEdge, 0);
            yield return Wait.Seconds(deltaShot);
            Sow(0, FieldEdge);
        }

        // Stands outside the check, so a silent attack still lasts this long, though it skips
        // deltaShot.
        yield return Wait.Seconds(delayHideFx);
    }

    private void Sow(float fromX, float toX)
    {
        var x = Rng.Range(fromX, toX);
        GraphicManager.Instance.GetBullet(bullet, new Vector2(x, Rng.Range(Bottom, Top)));
    }
}
