using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Physics;

/// <summary>
/// The colliders of one layer during a step, and an index that tells which of them are near a rectangle. The field is
/// cut into strips along each axis, and each strip has a bit for every collider that starts before its end and for every
/// one that ends after its start: four ANDs then sift 64 colliders, whatever their size. A layer whose colliders stand
/// still, as a wall of targets does, keeps its index from one step to the next.
/// </summary>
internal sealed class BroadPhase
{
    public const int GroupSize = 64;

    private const int Strips = 96;
    private const float StripsPerUnit = 4;

    private Group[] groups = [];
    private Footprint[] footprints = new Footprint[GroupSize];

    // How many footprints the groups were filled with, and whether one of those has changed since, in this step or in
    // one that did not ask for the index.
    private int indexedCount = -1;
    private bool isStale = true;

    // The strips that the indexed colliders cover together.
    private Footprint extent;

    public int Count { get; private set; }

    public ReadOnlySpan<Footprint> Footprints => footprints.AsSpan(0, Count);

    public void Clear() => Count = 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int seat, in Shape shape)
    {
        if (Count == footprints.Length)
            Array.Resize(ref footprints, Count * 2);
        var bounds = shape.Bounds;
        var footprint = new Footprint(
            seat,
            StripOf(bounds.Min.X),
            StripOf(bounds.Max.X),
            StripOf(bounds.Min.Y),
            StripOf(bounds.Max.Y)
        )
        {
            Center = shape.Center,
            Radius = shape.Radius,
            IsRound = shape.IsRound,
        };
        isStale |= Count < indexedCount && !footprints[Count].HasStripsOf(footprint);
        footprints[Count++] = footprint;
    }

    /// <summary>The same as <see cref="Add"/> for a circle, without making its shape.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void AddRound(int seat, Vector2 center, float radius)
    {
        if (Count == footprints.Length)
            Array.Resize(ref footprints, Count * 2);
        var (min, max) = (center - new Vector2(radius), center + new Vector2(radius));
        var footprint = new Footprint(seat, StripOf(min.X), StripOf(max.X), StripOf(min.Y), StripOf(max.Y))
        {
            Center = center,
            Radius = radius,
            IsRound = true,
        };
        isStale |= Count < indexedCount && !footprints[Count].HasStripsOf(footprint);
        footprints[Count++] = footprint;
    }

    /// <summary>The colliders in groups of <see cref="GroupSize"/>, in the order of <see cref="Footprints"/>.</summary>
    public ReadOnlySpan<Group> Index()
    {
        var needed = (Count + GroupSize - 1) / GroupSize;
        if (groups.Length < needed)
            groups = new Group[needed * 2];

        if (isStale || Count != indexedCount)
        {
            for (var i = 0; i < needed; i++)
                groups[i].Fill(Footprints[(i * GroupSize)..Math.Min(Count, (i + 1) * GroupSize)]);
            (indexedCount, isStale) = (Count, false);
            extent = new(-1, byte.MaxValue, 0, byte.MaxValue, 0);
            foreach (var footprint in Footprints)
            {
                extent = extent with
                {
                    Left = Math.Min(extent.Left, footprint.Left),
                    Right = Math.Max(extent.Right, footprint.Right),
                    Bottom = Math.Min(extent.Bottom, footprint.Bottom),
                    Top = Math.Max(extent.Top, footprint.Top),
                };
            }
        }

        return groups.AsSpan(0, needed);
    }

    /// <summary>Whether the footprint shares strips on both axes with any member of the index last made.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Reaches(Footprint other) =>
        other.Left <= extent.Right
        && other.Right >= extent.Left
        && other.Bottom <= extent.Top
        && other.Top >= extent.Bottom;

    /// <summary>The outermost strips reach on for ever. Clamped before it is cut to a whole strip, which takes no branch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte StripOf(float coordinate) =>
        (byte)
            float.ConvertToIntegerNative<int>(
                float.MaxNative(float.MinNative(coordinate * StripsPerUnit + Strips / 2, Strips - 1), 0)
            );

    /// <summary>
    /// The strips that the collider in a seat of the roster covers, and for a round one its circle, so that the sift
    /// tells two round ones apart from what it reads in order anyway.
    /// </summary>
    public readonly record struct Footprint(int Seat, byte Left, byte Right, byte Bottom, byte Top)
    {
        public Vector2 Center { get; init; }
        public float Radius { get; init; }
        public bool IsRound { get; init; }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool HasStripsOf(in Footprint other) =>
            Seat == other.Seat
            && Left == other.Left
            && Right == other.Right
            && Bottom == other.Bottom
            && Top == other.Top;
    }

    public struct Group
    {
        private StripBits leftBy;
        private StripBits rightFrom;
        private StripBits bottomBy;
        private StripBits topFrom;

        /// <summary>A bit for each member that shares strips with the footprint on both axes.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly ulong Near(Footprint other) =>
            leftBy[other.Right] & rightFrom[other.Left] & bottomBy[other.Top] & topFrom[other.Bottom];

        public void Fill(ReadOnlySpan<Footprint> members)
        {
            this = default;
            for (var i = 0; i < members.Length; i++)
            {
                var bit = 1ul << i;
                leftBy[members[i].Left] |= bit;
                rightFrom[members[i].Right] |= bit;
                bottomBy[members[i].Bottom] |= bit;
                topFrom[members[i].Top] |= bit;
            }

            for (int up = 1, down = Strips - 2; up < Strips; up++, down--)
            {
                leftBy[up] |= leftBy[up - 1];
                bottomBy[up] |= bottomBy[up - 1];
                rightFrom[down] |= rightFrom[down + 1];
                topFrom[down] |= topFrom[down + 1];
            }
        }
    }

    [InlineArray(Strips)]
    private struct StripBits
    {
        private ulong first;
    }
}
