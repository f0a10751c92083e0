namespace Vantorel.Characters.Bullets;

/// <summary>Is thrown to a point, hangs there, and then falls through the field at a random slant.</summary>
public class StoneBullet : ThrownBullet
{
    public float moveDuration;
    public float moveAttackDuration;
    public float timeWait;

    private bool isFalling;

    public void Shoot(Vector2 position)
    {
        isFalling = false;
        Throw(position, moveDuration, timeWait);
    }

    protected override void AfterStay()
    {
        // It only gets to the end of its fall if it passed the border while the match was halted.
        if (isFalling)
            Destroy(true);
        else
            Throw(new(Rng.Range(-5f, 5f), -10), moveAttackDuration, 0);
        isFalling = true;
    }
}
