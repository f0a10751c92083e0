using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Vantorel.Engine.Objects;

/// <summary>
/// Asks the processor to bring memory into its cache ahead of need, so that a walk over thousands of pooled bullets
/// does not wait for memory at each one. A copy's object and components are made one after the other and lie side by
/// side, so the memory around one component holds its object and its neighbours too. Only a hint: an address that has
/// gone stale, or that lies beyond what is there, costs nothing but the fetch.
/// </summary>
internal static class Prefetch
{
    /// <summary>How many turns ahead of a walk to fetch: far enough for memory to answer, near enough to stay cached.</summary>
    public const int Ahead = 8;

    private const int Line = 64;

    // A bullet's object, its three components and their list take about 360 bytes, in that order.
    private const int Reach = 4 * Line;

    /// <summary>The memory on both sides of an object.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Around(object? thing)
    {
        if (!Sse.IsSupported || thing is null)
            return;
        var at = *(byte**)Unsafe.AsPointer(ref thing);
        for (var offset = -Reach; offset < Reach; offset += Line)
            Sse.Prefetch0(at + offset);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Element<T>(T[]? array, int index)
    {
        if (Sse.IsSupported && array is not null)
            Sse.Prefetch0(Unsafe.AsPointer(ref array[index]));
    }
}
