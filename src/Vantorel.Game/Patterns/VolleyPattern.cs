namespace Vantorel.Patterns;

/// <summary>The commonest pattern: so many volleys, each followed by the same wait.</summary>
public abstract class VolleyPattern<TBullet> : BulletPattern<TBullet>
    where TBullet : Component
{
    /// <summary>A fraction counts as one more volley.</summary>
    public float numberShot;
    public float deltaShot;

    /// <summary>Bosses ignore <see cref="EnemyAttackComponent.slient"/>; mini-bosses and guns answer with it.</summary>
    protected virtual bool IsSilent => false;

    /// <summary>Runs after the wind-up: the moment to fix an aim for the whole attack.</summary>
    protected virtual void BeforeVolleys() { }

    /// <param name="shot">Counts from 0.</param>
    protected abstract void Volley(int shot);

    protected override IEnumerable<Wait> Volleys()
    {
        BeforeVolleys();
        for (var shot = 0; shot < numberShot; shot++)
        {
            if (!IsSilent)
                Volley(shot);
            yield return Wait.Seconds(deltaShot);
        }
    }
}
