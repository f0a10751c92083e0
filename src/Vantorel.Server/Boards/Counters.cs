using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Boards;

/// <summary>The five numbers of a leaderboard row's "info".</summary>
internal readonly record struct Counters(int FavouriteShip, int Matches, int Wins, int Streak, int VipPoints)
{
    /// <summary>The counters in a text, or none when it is not a JSON object of those five whole numbers.</summary>
    public static Counters? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            int Number(string name) => document.RootElement.GetProperty(name).GetInt32();
            return new(Number("fs"), Number("mc"), Number("mw"), Number("ws"), Number("vp"));
        }
        catch (Exception error)
            when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    public JsonObject ToJson() =>
        new()
        {
            ["fs"] = FavouriteShip,
            ["mc"] = Matches,
            ["mw"] = Wins,
            ["ws"] = Streak,
            ["vp"] = VipPoints,
        };

    public override string ToString() =>
        FormattableString.Invariant(
            $$"""{"fs":{{FavouriteShip}},"mc":{{Matches}},"mw":{{Wins}},"ws":{{Streak}},"vp":{{VipPoints}}}"""
        );
}
