namespace Vantorel.Server.Rooms;

/// <summary>
/// The results that judges gave, by the judged account and the battle. A verdict holds in every room of its bet, so
/// one who leaves and comes back claims no other result for that battle, and it is kept until the same two begin a
/// new battle or neither of them is left in a room of the bet.
/// </summary>
internal sealed class Verdicts
{
    private readonly Dictionary<(string Judged, string Battle), (int Result, string Judge)> given = [];

    public int? Of(string judged, string battle) =>
        given.TryGetValue((judged, battle), out var verdict) ? verdict.Result : null;

    public void Give(string judge, string judged, string battle, int result) =>
        given[(judged, battle)] = (result, judge);

    /// <summary>A new battle of the two begins, and neither is bound by what was given in the last one.</summary>
    public void Begin(string battle, string first, string second)
    {
        given.Remove((first, battle));
        given.Remove((second, battle));
    }

    /// <summary>Forgets the battles of which neither player is still here.</summary>
    public void KeepThoseOf(Func<string, bool> isHere)
    {
        foreach (var ((judged, battle), (_, judge)) in given)
        {
            if (!isHere(judged) && !isHere(judge))
                given.Remove((judged, battle));
        }
    }
}
