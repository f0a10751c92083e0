namespace Vantorel.Services.Ads.Legacy;

/// <summary>Which mediation adapter filled a rewarded advert.</summary>
public sealed record RewardedAdResponse(string AdapterClassName, string ResponseId);

/// <summary>Knows the mediation adapters that report a reward only after the close.</summary>
public static class FixRewardedAdmob
{
    private const float LateRewardDelay = 0.25f;

    public static string[] GetFixAdapterKeys() => ["videonet", "vungle"];

    public static bool CheckNeedDelayCallback(object? sender, out float delayTime)
    {
        delayTime = 0;
        if (sender is not RewardedAdResponse(var adapter, var responseId))
            return false;

        Logs.Log($"[ADS] Mediation Adapter: {adapter} Id: {responseId}");
        if (GetFixAdapterKeys().Any(adapter.Contains))
            delayTime = LateRewardDelay;
        return delayTime > 0;
    }
}
