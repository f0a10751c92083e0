using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Vantorel.Protocol;
using Vantorel.Server.Http;

namespace Vantorel.Server.Players;

/// <summary>Sign-in, registration and the check that keeps an account on one device at a time.</summary>
internal sealed class PlayerApi(PlayerStore players)
{
    public const int MaxNameLength = 64;

    public void Map(ApiMap api)
    {
        api.Post(ApiPaths.SignIn, call => Answer.Data(new JsonObject { ["uid"] = call.Caller }));
        api.Post(ApiPaths.UserRegister, RegisterAsync);
        api.Post(ApiPaths.PlayerCheck, CheckAsync);
    }

    private async Task<Answer> RegisterAsync(Call call)
    {
        await players.RegisterAsync(
            call.OwnId(),
            call.Form.TextOrEmpty("name", MaxNameLength),
            call.Form.Text("token")
        );
        return Answer.Done;
    }

    private async Task<Answer> CheckAsync(Call call)
    {
        var lease = await players.ClaimAsync(call.OwnId(), call.Form.Text("device"));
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
