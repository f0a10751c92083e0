using System.Runtime.InteropServices;

namespace Vantorel.Engine.Physics;

internal interface IRostered
{
    int Seat { get; set; }
}

/// <summary>A packed list that members join and leave in constant time. A leaver's seat goes to the last member.</summary>
internal sealed class Roster<T>
    where T : class, IRostered
{
    private readonly List<T> members = [];

    /// <summary>Valid until somebody joins or leaves.</summary>
    public ReadOnlySpan<T> Members => CollectionsMarshal.AsSpan(members);

    public void Add(T member)
    {
        member.Seat = members.Count;
        members.Add(member);
    }

    /// <summary>Harmless for one that is no member.</summary>
    public void Remove(T member)
    {
        var seat = member.Seat;
        if (seat >= members.Count || members[seat] != member)
            return;

        (members[seat] = members[^1]).Seat = seat;
        members.RemoveAt(members.Count - 1);
    }

    public void Clear() => members.Clear();
}
