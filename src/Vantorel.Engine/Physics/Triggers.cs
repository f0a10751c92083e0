using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Physics;

/// <summary>Finds the colliders that have begun to touch in a physics step, and tells their objects.</summary>
internal static class Triggers
{
    private const int UsualContacts = 1024;

    // Room for the triggers of a busy fight, so that one does not make the arrays anew in the middle of it.
    private const int UsualColliders = 4096;

    private static readonly BroadPhase[] layers =
    [
        .. Enumerable.Range(0, Layer.MaxCount).Select(_ => new BroadPhase()),
    ];
    private static readonly List<Contact> begun = new(UsualContacts);
    private static HashSet<(uint, uint)> touching = new(UsualContacts);
    private static HashSet<(uint, uint)> touchedBefore = new(UsualContacts);
    private static uint lastLife;

    // The world shape of each collider that is not round, by its seat in the roster, worked out once a step, so that
    // sifting thousands of pairs does not go through the colliders. A round one's circle is in its footprint.
    private static Shape[] shapes = new Shape[UsualColliders];

    public static Roster<Collider, ColliderRecord> Roster { get; } = new(UsualColliders);

    public static uint NextLife() => ++lastLife;

    public static void Step()
    {
        (touching, touchedBefore) = (touchedBefore, touching);
        touching.Clear();
        begun.Clear();

        for (var pending = SortIntoLayers(); pending != 0; pending &= pending - 1)
        {
            var layer = BitOperations.TrailingZeroCount(pending);
            for (var met = pending & PhysicsSettings.Current.MetBy(new(layer)).Bits; met != 0; met &= met - 1)
                FindContacts(layers[layer], layers[BitOperations.TrailingZeroCount(met)]);
        }

        // Oldest first, so that the order depends on the run alone and not on how the layers were numbered.
        begun.Sort(static (a, b) => a.Lives.CompareTo(b.Lives));
        for (var i = 0; i < begun.Count; i++)
        {
            // Those told are mostly bullets that the step last saw long ago.
            if (i + Prefetch.Ahead < begun.Count)
                Prefetch.Around(begun[i + Prefetch.Ahead].Newer);
            Announce(begun[i]);
        }
    }

    public static void Reset()
    {
        Roster.Clear();
        touching.Clear();
        begun.Clear();
        lastLife = 0;
    }

    /// <returns>A bit for each layer that has colliders.</returns>
    private static ulong SortIntoLayers()
    {
        foreach (var layer in layers)
            layer.Clear();

        var occupied = 0ul;
        var colliders = Roster.Seats;
        var records = Roster.Records;
        if (shapes.Length < colliders.Length)
            shapes = new Shape[colliders.Length * 2];
        for (var seat = 0; seat < colliders.Length; seat++)
        {
            // The records come in a stream, but the poses that they point to lie in blocks of their own.
            if (seat + Prefetch.Ahead < records.Length)
            {
                ref readonly var next = ref records[seat + Prefetch.Ahead];
                Prefetch.Element(next.Pose.Block, next.Pose.Slot);
            }
            if (colliders[seat] is null)
                continue;
            ref readonly var record = ref records[seat];
            ref readonly var pose = ref record.Pose.Block[record.Pose.Slot];
            ref readonly var matrix = ref pose.IsStale ? ref colliders[seat]!.Object.LocalToWorld : ref pose.Matrix;
            var layer = pose.Layer.Index;
            // Most are round bullets, whose circle goes straight into the footprint.
            if (record.Shape.Kind == ShapeKind.Circle)
            {
                var (center, radius) = record.Shape.CircleAt(matrix);
                layers[layer].AddRound(seat, center, radius);
            }
            else
            {
                var shape = record.Shape.At(matrix);
                shapes[seat] = shape;
                layers[layer].Add(seat, shape);
            }
            occupied |= 1ul << layer;
        }

        return occupied;
    }

    private static void FindContacts(BroadPhase one, BroadPhase other)
    {
        var (few, many) = one.Count < other.Count ? (one, other) : (other, one);
        var groups = few.Index();
        var fewFootprints = few.Footprints;
        foreach (ref readonly var footprint in many.Footprints)
        {
            if (!few.Reaches(footprint))
                continue;
            for (var group = 0; group < groups.Length; group++)
            {
                for (var near = groups[group].Near(footprint); near != 0; near &= near - 1)
                {
                    ref readonly var member = ref fewFootprints[
                        group * BroadPhase.GroupSize + BitOperations.TrailingZeroCount(near)
                    ];
                    if (few == many && member.Seat >= footprint.Seat)
                        continue;
                    // Two circles are told apart here, for most of the pairs that the sift lets through are a bullet
                    // beside a round target that it does not touch.
                    if (
                        member.IsRound && footprint.IsRound
                            ? !(Vector2.Distance(member.Center, footprint.Center) <= member.Radius + footprint.Radius)
                            : !ShapeOf(member).Touches(ShapeOf(footprint))
                    )
                        continue;
                    Touched(member.Seat, footprint.Seat);
                }
            }
        }
    }

    /// <summary>Two colliders whose shapes touch: a contact, if they are of different objects, and a new one if they did not touch before.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Touched(int oneSeat, int otherSeat)
    {
        // By the records, and not the colliders' objects, which a step over thousands of bullets would fetch from memory.
        if (Roster.Records[oneSeat].Pose == Roster.Records[otherSeat].Pose)
            return;

        var (one, other) = (Roster.Seats[oneSeat]!, Roster.Seats[otherSeat]!);
        var (older, newer) = one.Life < other.Life ? (one, other) : (other, one);
        var lives = (older.Life, newer.Life);
        touching.Add(lives);
        if (!touchedBefore.Contains(lives))
            begun.Add(new(older, newer, lives));
    }

    private static Shape ShapeOf(in BroadPhase.Footprint footprint) =>
        footprint.IsRound ? new(footprint.Center, footprint.Radius) : shapes[footprint.Seat];

    /// <summary>
    /// A contact is void if an earlier one switched either side off. Within a contact, the second side is told even if
    /// the first has just removed itself, so that it does not matter which of them hears first.
    /// </summary>
    private static void Announce(Contact contact)
    {
        if (contact.Lives != (contact.Older.Life, contact.Newer.Life))
            return;
        Tell(contact.Newer, contact.Lives.Newer, contact.Older);
        Tell(contact.Older, contact.Lives.Older, contact.Newer);
    }

    private static void Tell(Collider collider, uint life, Collider other)
    {
        foreach (var component in collider.Object.Components)
        {
            if (collider.Life == life && component.Is(ComponentState.Running))
                component.RunTriggerEntered(other);
        }
    }

    private readonly record struct Contact(Collider Older, Collider Newer, (uint Older, uint Newer) Lives);
}
