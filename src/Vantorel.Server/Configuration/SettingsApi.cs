using System.Text.Json.Nodes;
using Vantorel.Protocol;
using Vantorel.Server.Http;

namespace Vantorel.Server.Configuration;

/// <summary>Tells games what the operator has set for them: the remote values and the developer flag.</summary>
internal sealed class SettingsApi(ServerSettings settings)
{
    public void Map(ApiMap api)
    {
        api.GetOrPost(ApiPaths.RemoteConfig, RemoteValues);
        api.Post(ApiPaths.UserDebug, DeveloperFlag);
    }

    private Answer RemoteValues(Call call)
    {
        var values = new JsonObject();
        foreach (var (key, value) in settings.RemoteValues)
            values[key] = value;
        return Answer.Json(values);
    }

    private Answer DeveloperFlag(Call call)
    {
        // Here alone "uid" names a device, and "status" is a number.
        var isDeveloper = settings.DeveloperDevices.Contains(call.Form.Text("uid"));
        return Answer.Json(
            new JsonObject
            {
                ["status"] = 1,
                ["message"] = "ok",
                ["data"] = isDeveloper,
            }
        );
    }
}
