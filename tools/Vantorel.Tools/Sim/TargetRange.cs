using Vantorel.Characters;
using Vantorel.Characters.Enemies;

namespace Vantorel.Tools.Sim;

/// <summary>
/// Rows of still, tireless enemies that wall off the upper field from edge to edge, in front of the held boss, so that
/// a wide spread, a homing shot, a mine laid anywhere up there or a stroke from a drone off to one side all find
/// something to hit, and a piercing beam finds several; and a target at each flank of the ship, for what the ship
/// keeps about itself, as enemies that come close. The rows sway slowly up and down, so that a shot meets them at every
/// depth of its stride: held still, every volley of a level would strike at the same point of a frame, and what bursts
/// where it hits would gain or lose by where that point fell rather than by the weapon.
/// </summary>
internal sealed class TargetRange
{
    private const int Columns = 5;
    private const float Width = 7.2f / Columns;
    private const float Depth = 0.6f;
    public const float MiddleRow = 2.5f;
    private static readonly float[] rows = [0.5f, MiddleRow, 4.5f];

    /// <summary>
    /// To each side of the ship and a little behind it, beyond its own width and within the reach of a ring about it,
    /// where the searches of homing shots, which look ahead, leave them alone.
    /// </summary>
    private static readonly Vector2 flank = new(1.9f, -0.6f);
    private const float FlankSize = 0.6f;

    /// <summary>Several strides of the fastest shot, so that each depth is met about as often as every other.</summary>
    private const float SwayHeight = 1;

    /// <summary>A reading holds several sways, so that one sway more or less is a small share.</summary>
    private const float SwaySeconds = 4;

    private readonly List<(SceneObject Target, float Y)> swaying = [];

    private TargetRange() { }

    public static TargetRange Lay(Vector2 ship, Action<float> onHit)
    {
        var range = new TargetRange();
        var count = 0;
        SceneObject Place(Vector2 at, Vector2 size)
        {
            var target = new SceneObject($"range target {++count}")
            {
                Position = at,
                Tag = Tags.Enemy,
                Layer = Layer.Named("Enemy"),
            };
            target.Add<BoxCollider>(box => box.size = size);
            target.Add<Tireless>().OnTakeHit += onHit;
            return target;
        }

        foreach (var y in rows)
            for (var column = 0; column < Columns; column++)
                range.swaying.Add((Place(new((column - (Columns - 1) / 2f) * Width, y), new(Width, Depth)), y));
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            Place(ship + flank with { X = side * flank.X }, new(FlankSize));
        return range;
    }

    /// <summary>
    /// Sets the rows where they stand <paramref name="seconds"/> into a reading, the same for every reading: at 0 where
    /// they were laid, then up, down and back.
    /// </summary>
    public void Sway(float seconds)
    {
        var phase = seconds / SwaySeconds % 1;
        var lift =
            SwayHeight
            / 2
            * (
                phase < 0.25f ? 4 * phase
                : phase < 0.75f ? 2 - 4 * phase
                : 4 * phase - 4
            );
        foreach (var (target, y) in swaying)
            if (target.Exists())
                target.Position = target.Position with { Y = y + lift };
    }

    /// <summary>Takes every hit and never falls, moves or fires.</summary>
    private sealed class Tireless : EnemyBase
    {
        private const float Endless = 1e12f;

        protected override void OnCreate() => (type, hpMax, Hp) = (EnemyType.Enemy, Endless, Endless);
    }
}
