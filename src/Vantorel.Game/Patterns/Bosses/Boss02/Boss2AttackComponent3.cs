using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss02;

/// <summary>
/// The guns follow the player through the wind-up, then stream at where it was, each volley a little faster.
/// A gun whose part is shot off falls silent. The look-alikes of later bosses change what is tested and shown.
/// </summary>
public class Boss2AttackComponent3 : VolleyPattern<FrontBullet>
{
    public float speedIncease;

    private Vector2[] aims = [];

    /// <summary>The guns follow the player during the wind-up.</summary>
    protected virtual bool Tracks => true;

    /// <summary>Only guns whose part still stands fire.</summary>
    protected virtual bool TestsActive => true;

    protected virtual bool ShowsMuzzle => true;

    /// <summary>The aim is taken before the clip starts, rather than as it starts.</summary>
    protected virtual bool AimsBeforeClip => false;

    protected virtual float SpeedOf(int shot) => speedBullet + speedIncease * shot;

    protected override IEnumerable<Wait> WindUp()
    {
        IsLooking = Tracks;
        yield return Wait.Seconds(delayAttack);
        if (AimsBeforeClip)
            aims = FixAims();
        Animate(attackAnim, loop: true);
        IsLooking = false;
        if (!AimsBeforeClip)
            aims = FixAims();
    }

    protected override void Volley(int shot)
    {
        for (var gun = 0; gun < attackPoints.Length; gun++)
        {
            var point = attackPoints[gun];
            if (TestsActive && !point.IsActive())
                continue;
            if (ShowsMuzzle)
                point.PlayMuzzle();
            Fire(bullet, point).Shoot(SpeedOf(shot), aims[gun], 0);
        }
    }
}
