using Vantorel.Protocol;
using Vantorel.Server.Http;
using Vantorel.Server.Push;
using Vantorel.Server.Rooms;

namespace Vantorel.Server.Matching;

/// <summary>
/// Finds PvP opponents. Players learn of theirs by a push message, or else by asking. A bet has as many rooms as its
/// players need, and a game looks for its opponent in its own, so players are paired with those of their room.
/// </summary>
internal sealed class MatchingApi(PairingQueue queue, PushSender push, RoomService rooms)
{
    private const int Available = 1;
    private const int Unavailable = 2;

    public void Map(ApiMap api)
    {
        api.Post(ApiPaths.PlayerRequest, Request);
        api.Post(ApiPaths.PlayerFinder, call => Answer.Data(queue.PartnerOf(call.OwnId()) ?? ""));
        api.Post(ApiPaths.PlayerPing, Acknowledge);
    }

    private Answer Request(Call call)
    {
        var uid = call.OwnId();
        switch (call.Form.Integer("status"))
        {
            case Available:
                var bet = call.Form.Text("bet");
                if (rooms.BetRoomOf(uid) is { } room)
                    bet = $"{bet}\n{room}";
                if (queue.Enter(uid, bet) is { } partner)
                {
                    push.Send(uid, new() { ["uid"] = partner });
                    push.Send(partner, new() { ["uid"] = uid });
                }
                break;
            case Unavailable:
                queue.Withdraw(uid);
                break;
            default:
                throw Refusal.Malformed("\"status\" is 1 or 2.");
        }

        return Answer.Done;
    }

    // A push message is never sent twice, so its acknowledgement leaves nothing to note.
    private static Answer Acknowledge(Call call)
    {
        call.OwnId();
        return Answer.Done;
    }
}
