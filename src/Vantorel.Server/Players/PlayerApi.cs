using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Vantorel.Protocol;
using Vantorel.Server.Http;
using Vantorel.Server.Identity;

namespace Vantorel.Server.Players;

/// <summary>Sign-in, registration and the check that keeps an account on one device at a time.</summary>
internal sealed class PlayerApi(PlayerStore players, MovedAccounts accounts)
{
    public const int MaxNameLength = 64;

    public void Map(ApiMap api)
    {
        api.Post(ApiPaths.SignIn, SignIn);
        api.Post(ApiPaths.MoveAccount, MoveAsync);
        api.Post(ApiPaths.UserRegister, RegisterAsync);
        api.Post(ApiPaths.PlayerCheck, CheckAsync);
    }

    /// <summary>Tells the game whether its account from before keys for each server is here, and may be moved.</summary>
    private Answer SignIn(Call call)
    {
        var former = call.Form.Optional("former", AccountKey.UserIdDigits);
        var moves = former.Length > 0 && former != call.Caller && accounts.MayMove(former);
        return Answer.Data(new JsonObject { ["uid"] = call.Caller, ["moves"] = moves });
    }

    /// <summary>Only the holder of the former key can move its account, and only to a key that has none of its own.</summary>
    private async Task<Answer> MoveAsync(Call call)
    {
        var former = call.Form.Text("key");
        if (!AccountKey.IsWellFormed(former))
            throw Refusal.Malformed("That is no key.");
        if (!await accounts.MoveAsync(AccountKey.UserIdOf(former), call.Caller))
            throw new Refusal(StatusCodes.Status409Conflict, "That account cannot be moved to this key.");
        return Answer.Data(new JsonObject { ["uid"] = AccountKey.UserIdOf(former) });
    }

    private async Task<Answer> RegisterAsync(Call call)
    {
        await players.RegisterAsync(
            call.OwnId(),
            call.Origin,
            call.Form.TextOrEmpty("name", MaxNameLength),
            call.Form.Text("token")
        );
        return Answer.Done;
    }

    private async Task<Answer> CheckAsync(Call call)
    {
        var lease = await players.ClaimAsync(call.OwnId(), call.Origin, call.Form.Text("device"));
        return Answer.Data(
            new JsonObject
            {
                ["device"] = lease.Device,
                ["online"] = lease.SeenAt,
                ["device_name"] = NameOf(lease.Device),
            }
        );
    }

    // Games never send a name for their device, but show one when the account is in use elsewhere.
    private static string NameOf(string device) =>
        "Computer " + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(device)), 0, 2);
}
