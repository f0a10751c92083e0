using Vantorel.Characters;
using Vantorel.Characters.Enemies;

namespace Vantorel.Tools.Sim;

/// <summary>
/// Rows of still, tireless enemies that wall off the upper field from edge to edge, in front of the held boss, so that
/// a wide spread, a homing shot, a mine laid anywhere up there or a stroke from a drone off to one side all find
/// something to hit, and a piercing beam finds several; and a target at each flank of the ship, for what the ship
/// keeps about itself, as enemies that come close.
/// </summary>
internal static class TargetRange
{
    private const int Columns = 5;
    private const float Width = 7.2f / Columns;
    private const float Depth = 0.6f;
    private static readonly float[] rows = [0.5f, 2.5f, 4.5f];

    /// <summary>
    /// To each side of the ship and a little behind it, beyond its own width and within the reach of a ring about it,
    /// where the searches of homing shots, which look ahead, leave them alone.
    /// </summary>
    private static readonly Vector2 flank = new(1.9f, -0.6f);
    private const float FlankSize = 0.6f;

    public static void Lay(Vector2 ship, Action<float> onHit)
    {
        var count = 0;
        void Place(Vector2 at, Vector2 size)
        {
            var target = new SceneObject($"range target {++count}")
            {
                Position = at,
                Tag = Tags.Enemy,
                Layer = Layer.Named("Enemy"),
            };
            target.Add<BoxCollider>(box => box.size = size);
            target.Add<Tireless>().OnTakeHit += onHit;
        }

        foreach (var y in rows)
            for (var column = 0; column < Columns; column++)
                Place(new((column - (Columns - 1) / 2f) * Width, y), new(Width, Depth));
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            Place(ship + flank with { X = side * flank.X }, new(FlankSize));
    }

    /// <summary>Takes every hit and never falls, moves or fires.</summary>
    private sealed class Tireless : EnemyBase
    {
        private const float Endless = 1e12f;

        protected override void OnCreate() => (type, hpMax, Hp) = (EnemyType.Enemy, Endless, Endless);
    }
}
