using Vantorel.Characters.Enemies;

namespace Vantorel.Characters.Bosses;

/// <summary>A piece of a boss with health of its own. When it dies it vanishes, with whatever is mounted below it.</summary>
public class PartBossBase : EnemyBase
{
    public required EnemyMoveBase bossMove;
    public HitBoxEnemy[] hitBoxes = [];

    private bool isImmortal;
    private float countdownImmortal;

    public override CharacterType CharacterType => CharacterType.Boss;

    public override CharacterMoveBase Mover => bossMove;

    /// <summary>It is alive, and counts towards its boss's health.</summary>
    public bool IsActiving { get; private set; }

    /// <summary>A duration of 0 or less lasts until it is turned off.</summary>
    public void TurnOnImmortal(float duration) => (isImmortal, countdownImmortal) = (true, duration);

    public void TurnOffImmortal() => (isImmortal, countdownImmortal) = (false, -1);

    public override void TakeHit(float damage)
    {
        if (!isImmortal)
            base.TakeHit(damage);
    }

    public override void Countdown()
    {
        base.Countdown();
        if (countdownImmortal > 0 && (countdownImmortal -= Time.Delta) <= 0)
            TurnOffImmortal();
    }

    public override void Die()
    {
        IsActiving = false;
        Explode();
        Object.Active = false;
    }

    protected override void RemoveHP(float damage)
    {
        base.RemoveHP(damage);
        ReportHealth();
    }

    protected override void OnEnabled()
    {
        Initalize();
        IsActiving = true;
        foreach (var box in hitBoxes)
            box.AddOnHit(TakeHit);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        foreach (var box in hitBoxes)
            box.RemoveOnHit(TakeHit);
    }
}
