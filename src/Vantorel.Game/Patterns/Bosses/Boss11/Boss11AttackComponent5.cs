using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss11;

/// <summary>
/// Spreads from the guns still standing that swing from side to side, fast through the middle and slowing towards
/// <see cref="moveAngle"/>. Each attack starts in the middle, going the way the last one left off.
/// </summary>
public class Boss11AttackComponent5 : VolleyPattern<FrontBullet>
{
    private const float SlowestShare = 0.2f;

    public float speedIncease;
    public int numberBullet;
    public float spreadAngle;

    /// <summary>Degrees to either side where the swing turns.</summary>
    public float moveAngle;

    /// <summary>The largest step of the swing, taken through the middle.</summary>
    public float deltaMoveAngle;

    /// <summary>While set the swing turns counter-clockwise, towards the screen's right.</summary>
    public bool isMoveToLeft;

    private float swing;

    protected override void BeforeVolleys() => swing = 0;

    protected override void Volley(int shot)
    {
        var centre = Directions.Down(swing);
        var nearMiddle = Numbers.Clamp01(1 - Numbers.Ratio(Math.Abs(swing), moveAngle));
        var step = Numbers.Lerp(SlowestShare * deltaMoveAngle, deltaMoveAngle, nearMiddle);
        if (isMoveToLeft)
        {
            swing -= step;
            if (swing <= -moveAngle)
                isMoveToLeft = false;
        }
        else
        {
            swing += step;
            if (swing >= moveAngle)
                isMoveToLeft = true;
        }

        foreach (var point in attackPoints)
            if (point.IsActive())
                Fire(
                    bullet,
                    point,
                    Directions.Spread(centre, numberBullet, spreadAngle),
                    speedBullet + speedIncease * shot,
                    0
                );
    }
}
