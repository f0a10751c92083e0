/*
 * Creates the pools of two explosions and a bullet from authored templates and sizes. CreatePool
 * skips a template that is unset or already pooled, so a size matters only for the first pool
 * made.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Core.Preloads;

/// <summary>Fills the pools of what every match uses by the dozen.</summary>
public sealed class EffectIngamePreload : FirstTimeIngamePreloadData
{
    public SceneObject? enemyExplosion;
    public int numberEnemyExplosion;
    public SceneObject? bombExplosion;
    public int numberBombExplosion;
    public FrontBullet? enemyBasicBullet;
    public int numberEnemyBasicBullet;

    public override void PreloadStartIngame()
    {
        enemyExplosion.CreatePool(numberEnemyExplosion);
        bombExplosion.CreatePool(numberBombExplosion);
        enemyBasicBullet.CreatePool(numberEnemyBasicBullet);
    }
}
