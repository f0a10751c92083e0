using Vantorel.Characters.Enemies;
using Vantorel.Characters.Players;
using Vantorel.Data.Bonuses;

namespace Vantorel.Match.Boosters;

/// <summary>Covers the field in blasts that destroy every enemy and wound a boss, while the ship is safe.</summary>
public sealed class BombActiveItemData : ActiveItemData
{
    private const float BossDamagePercent = 5;
    private const float LatestHit = 1;

    public float bombDuration;
    public required SceneObject bomb;
    public int numberBombEffect;

    public override void Active(PlayerBase player)
    {
        PrefData.IsUseBombItem = false;
        player.SetImmortal(bombDuration);

        var game = Game.Instance;
        for (var i = 0; i < numberBombEffect; i++)
            game.StartRoutineDelay(Rng.Range(0, bombDuration), ShowBlast);
        foreach (var enemy in game.gameLoader.Enemies)
            game.StartRoutineDelay(Rng.Range(0, LatestHit), () => Hit(enemy));
    }

    private static void Hit(EnemyBase enemy)
    {
        // One that has left the field still exists, in its pool, and must not be counted out a second time.
        if (!enemy.Exists() || enemy.IsDead() || !Game.Instance.gameLoader.Enemies.Contains(enemy))
            return;

        if (enemy.type == EnemyType.Boss)
            enemy.TakeHit(
                enemy.HpMax * (BossDamagePercent + BenefitSystem.GetRealValueBonus(BonusEnum.BoomDamage)) * 0.01f
            );
        else
            enemy.Destroy(false);
    }

    private void ShowBlast()
    {
        if (Game.Instance.IsState(GameState.Playing))
            bomb.Spawn(new Vector2(Rng.Range(-3.4f, 3.4f), Rng.Range(-4f, 6f)), initialPoolSize: 1);
    }
}
