/*
 * Puts enemy components on bare scene objects and checks two listeners: one locks the gun while
 * its enemy is frozen, the other pays out candy as a mini boss loses health.
 */
using Vantorel.Characters.Bosses;
using Vantorel.Characters.Enemies;
using Vantorel.Characters.Enemies.Placed;

namespace Vantorel.Tests.Match;

public class EnemyVariantTests : GameTest
{
    [Fact]
    public void A_frozen_enemy_holds_its_fire_only_until_it_thaws()
    {
        var enemy = new SceneObject("enemy");
        enemy.Add<TwinEnemy>();
        var mover = enemy.Add<EnemyE2Move>();
        var gun = enemy.Add<EnemyE2Attack>();
        enemy.Add<FrozenListener>(listener => listener.character = gun);
        Step();

        mover.Frozen(1, null);
        Assert.True(gun.LockAttack);
        // At 60 frames a second this is about 1.17 seconds, just past the freeze of one.
        Step(70);
        Assert.False(gun.LockAttack);

        mover.Frozen(5, null);
        // Switching the object off and on must release the gun at once, although the freeze of 5
        // seconds has hardly begun and no frame runs in between.
        enemy.Active = false;
        enemy.Active = true;
        Assert.False(gun.LockAttack);
    }

    [Fact]
    public void A_candy_mini_boss_pays_for_each_step_of_health_and_an_overkill_pays_no_more()
    {
        var boss = new SceneObject("miniBoss");
        var listener = boss.Add<XmasMiniBossDropListener>(candy =>
            (candy.enemy, candy.totalItemDrop) = (boss.Add<TwinEnemy>(), 10)
        );
        Step();

        listener.OnHealthChanged(0.65f);
        Assert.Equal(3, listener.ItemsDropped);
        // Payment goes in steps, not in proportion: 35% of the health lost paid 3 of the 10, and
        // 50% lost pays nothing further.
        listener.OnHealthChanged(0.5f);
        Assert.Equal(3, listener.ItemsDropped);
        // Health far below zero pays the rest up to the total of 10 and stops there.
        listener.OnHealthChanged(-4);
        Assert.Equal(10, listener.ItemsDropped);
    }
}
