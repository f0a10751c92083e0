using Vantorel.Characters;
using Vantorel.Characters.Enemies;

namespace Vantorel.Tools.Sim;

/// <summary>
/// Rows of still, tireless enemies that wall off the upper field from edge to edge, in front of the held boss, so that
/// a wide spread, a homing shot, a mine laid anywhere up there or a stroke from a drone off to one side all find
/// something to hit, and a piercing beam finds several.
/// </summary>
internal static class TargetRange
{
    private const int Columns = 5;
    private const float Width = 7.2f / Columns;
    private const float Depth = 0.6f;
    private static readonly float[] rows = [-0.5f, 1, 2.5f];

    public static IReadOnlyList<EnemyBase> Lay(Action<float> onHit)
    {
        var targets = new List<EnemyBase>();
        foreach (var y in rows)
            for (var column = 0; column < Columns; column++)
            {
                var x = (column - (Columns - 1) / 2f) * Width;
                var target = new SceneObject($"range target {targets.Count + 1}")
                {
                    Position = new(x, y),
                    Tag = Tags.Enemy,
                    Layer = Layer.Named("Enemy"),
                };
                target.Add<BoxCollider>(box => box.size = new(Width, Depth));
                var enemy = target.Add<Tireless>();
                enemy.OnTakeHit += onHit;
                targets.Add(enemy);
            }

        return targets;
    }

    /// <summary>Takes every hit and never falls, moves or fires.</summary>
    private sealed class Tireless : EnemyBase
    {
        private const float Endless = 1e12f;

        protected override void OnCreate() => (type, hpMax, Hp) = (EnemyType.Enemy, Endless, Endless);
    }
}
