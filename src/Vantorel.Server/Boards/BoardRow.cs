using System.Text.Json.Nodes;

namespace Vantorel.Server.Boards;

/// <summary>One player's line on the leaderboards; <paramref name="Info"/> is the text of their <see cref="Counters"/>.</summary>
internal sealed record BoardRow(string Uid, string Name, long Power, long Points, long PreviousPoints, string Info)
{
    public JsonObject ToJson() =>
        new()
        {
            ["uid"] = Uid,
            ["n"] = Name,
            ["cp"] = Power,
            ["rp"] = Points,
            ["prp"] = PreviousPoints,
            ["e"] = "",
            ["info"] = Info,
        };
}
