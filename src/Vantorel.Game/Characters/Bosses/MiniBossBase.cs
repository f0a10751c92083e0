using Vantorel.Characters.Enemies;

namespace Vantorel.Characters.Bosses;

/// <summary>Built and armed like a boss, but counted and looted like a wave enemy.</summary>
public class MiniBossBase : PartedEnemy
{
    public void TurnOnImmortal(float duration)
    {
        foreach (var part in parts)
            part.TurnOnImmortal(duration);
    }

    public void TurnOffImmortal()
    {
        foreach (var part in parts)
            part.TurnOffImmortal();
    }

    protected override void Drop()
    {
        base.Drop();
        EnemyDrops.Roll(Object.Position, ChoosePickup);
    }

    private Pickup ChoosePickup() =>
        dropBonus && EngineHelper.RandomPercent(percentBonus) ? EnemyDrops.ByGenerosity(percentBonus) : Pickup.None;
}
