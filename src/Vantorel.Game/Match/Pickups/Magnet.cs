/*
 * Splits the work in two: a routine refills a shared buffer with nearby colliders every updateRate
 * seconds, and each physics step pulls those found towards the magnet.
 */
namespace Vantorel.Match.Pickups;

/// <summary>Draws in what comes near it.</summary>
public sealed class Magnet : Component
{
    private const int MostTargets = 8;

    public LayerMask layerMask;

    /// <summary>The share of the remaining distance that is covered in a second.</summary>
    public float speed = 5;

    /// <summary>Seconds between two looks around.</summary>
    public float updateRate = 0.5f;
    public float radius;

    /// <summary>
    /// Only the first hitAmount slots belong to the latest look; later ones may be left over from
    /// an earlier one.
    /// </summary>
    private readonly Collider[] targets = new Collider[MostTargets];
    private int hitAmount;
    private Routine? scanRoutine;

    protected override void OnEnabled() => scanRoutine = StartRoutine(Scan());

    protected override void OnDisabled() => scanRoutine?.Stop();

    protected override void FixedUpdate()
    {
        // At speed 5 and a step of 0.02 seconds, this is 0.1 of the remaining distance; the clamp
        // prevents overshooting.
        var pull = Numbers.Clamp01(speed * Time.Delta);
        foreach (var target in targets.AsSpan(0, hitAmount))
        {
            if (target.Exists() && target.Object.ActiveInHierarchy)
                target.Object.Position = Vector2.Lerp(target.Object.Position, Object.Position, pull);
        }
    }

    private IEnumerable<Wait> Scan()
    {
        while (true)
        {
            hitAmount = Overlaps.Circle(Object.Position, radius, layerMask, targets);
            yield return Wait.Seconds(updateRate);
        }
    }
}
