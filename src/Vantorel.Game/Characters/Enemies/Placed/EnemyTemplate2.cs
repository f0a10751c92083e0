namespace Vantorel.Characters.Enemies.Placed;

/// <summary>A hunter that a wave's template places: it flies in and then goes for the ship again and again.</summary>
public sealed class EnemyTemplate2 : EnemyBasic
{
    public override void PreloadStartIngame() => _ = Preload.Pictures(Object);

    protected override void OnEnabled() => Initalize();

    protected override void ChageHPWithDifficultAndMode() => hpMax += hpMax * (Battle.Difficulty - 1) * 0.5f;
}
