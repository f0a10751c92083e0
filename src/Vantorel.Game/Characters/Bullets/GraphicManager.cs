namespace Vantorel.Characters.Bullets;

/// <summary>Hands out bullets and explosions, and keeps them below its own object, which stays at the origin.</summary>
public sealed class GraphicManager : SingletonBind<GraphicManager>
{
    private const int EnemyBulletsPreloaded = 60;

    public required FrontBullet enemyBullet;
    public required SceneObject appearEnemyFx;

    /// <summary>A pooled bullet from the field, which clears it when the level is won; a plain one where there is no field.</summary>
    public static T Take<T>(T bullet, Vector2 position, float rotation = 0)
        where T : Component =>
        Optional is { } provider ? provider.GetBullet(bullet, position, rotation) : bullet.Spawn(position, rotation);

    public T GetBullet<T>(T bullet, Vector2 position, float rotation = 0)
        where T : Component => bullet.Spawn(Object, position, rotation);

    /// <summary>The position is local to the parent, which takes the bullet along.</summary>
    public T GetBullet<T>(T bullet, SceneObject? parent, Vector2 position)
        where T : Component => bullet.Spawn(parent ?? Object, position);

    /// <summary>A plain copy, outside the pools.</summary>
    public SceneObject GetBullet(SceneObject template, Vector2 position) => template.Copy(position, parent: Object);

    public FrontBullet GetEnemyBullet(Vector2 position) => GetBullet(enemyBullet, position);

    public SceneObject GetEnemyAppearFx(Vector2 position) => appearEnemyFx.Copy(position);

    /// <summary>Effects play as they are enabled. Making their pools is left to whoever owns them.</summary>
    public void ExplosionAt(SceneObject explosion, Vector2 position) => explosion.Spawn(Object, position);

    public void ClearAllBullets()
    {
        foreach (var bullet in Object.GetAllInChildren<BulletBase>())
            bullet.SelfDestroy(false);
    }

    protected override void OnStarted() => enemyBullet.PreloadPool(EnemyBulletsPreloaded);
}
