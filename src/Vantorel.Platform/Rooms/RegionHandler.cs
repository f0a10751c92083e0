namespace Vantorel.Platform.Rooms;

/// <summary>The regions that the service offers to a game that has not fixed one.</summary>
public sealed record RegionHandler(IReadOnlyList<string> Regions)
{
    public string Summary => string.Join(";", Regions);
}
