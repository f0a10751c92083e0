using Vantorel.Services.Purchases;

namespace Vantorel.Missions.Conditions;

/// <summary>Holds while the store is ready and the player still sees adverts.</summary>
public class HasRemoveAds : GameCondition
{
    public override bool CheckCondition(object? target) => GameIAP.Instance is { IsReady: true, IsRemovedAds: false };
}
