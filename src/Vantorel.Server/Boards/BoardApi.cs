using System.Text.Json.Nodes;
using Vantorel.Protocol;
using Vantorel.Server.Http;
using Vantorel.Server.Players;

namespace Vantorel.Server.Boards;

/// <summary>The leaderboards. Scores are what the players' own games report.</summary>
internal sealed class BoardApi(Leaderboard board)
{
    private const int MaxRankedIds = 50;
    private const int MaxIdListLength = 2048;

    public void Map(ApiMap api)
    {
        api.Post(ApiPaths.BoardSave, SaveAsync);
        api.Post(ApiPaths.BoardByPoints, call => List(call, board.ByPoints));
        api.Post(ApiPaths.BoardByPower, call => List(call, board.ByPower));
        api.Post(ApiPaths.BoardRanks, Ranks);
    }

    private async Task<Answer> SaveAsync(Call call)
    {
        var form = call.Form;
        await board.SaveAsync(
            new BoardRow(
                call.OwnId(),
                CheckedName(form.Text("n", PlayerApi.MaxNameLength)),
                form.Integer("cp"),
                form.Integer("rp"),
                form.Integer("prp"),
                CheckedInfo(form.TextOrEmpty("info"))
            ),
            call.Origin
        );
        return Answer.Done;
    }

    // Every player who opens a list is shown every name in it, so none may carry what would act on their screen or log.
    private static string CheckedName(string name) =>
        name.Any(char.IsControl) ? throw Refusal.Malformed("\"n\" holds control characters.") : name;

    // Every game parses the "info" of every row, so one bad text would break the list for all.
    private static string CheckedInfo(string info) =>
        info.Length == 0 ? "" : Counters.Parse(info)?.ToString() ?? throw Refusal.Malformed("\"info\" is malformed.");

    private static Answer List(Call call, Func<int, int, string, List<BoardRow>> query)
    {
        var rows = query(call.Form.Integer("min"), call.Form.Integer("max"), call.Caller);
        return Answer.Data(new JsonArray([.. rows.Select(row => row.ToJson())]));
    }

    private Answer Ranks(Call call)
    {
        var uids = call.Form.TextOrEmpty("uids", MaxIdListLength).Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (uids.Length > MaxRankedIds)
            throw Refusal.TooLarge("uids");

        var ranks = new JsonArray();
        foreach (var uid in uids.Distinct())
        {
            if (board.RankOf(uid) is { } rank)
                ranks.Add((JsonNode)new JsonObject { ["uid"] = uid, ["rank"] = rank });
        }

        return Answer.Data(ranks);
    }
}
