using Vantorel.Characters.Bosses;
using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss28;

/// <summary>The settings of a bomb drop that this boss never makes; nothing reads them and the driver never runs it.</summary>
public sealed class Boss28AttackComponent7 : Component
{
    public BossAttack? attackData;
    public BombBullet? bullet;
    public Vector2 topRightArea;
    public Vector2 botLeftArea;
    public float durationMove;
    public float delayExplosion;
    public int numberShot;
    public float deltaShot;
    public AttackPoint? attackPoint;
    public string? animAttack;
    public int numberBulletPreload;
}
