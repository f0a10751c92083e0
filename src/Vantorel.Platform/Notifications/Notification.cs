namespace Vantorel.Platform.Notifications;

/// <summary>A message for a player who is away.</summary>
/// <param name="DeliveryTime">On the device's own clock.</param>
public sealed record Notification(int Id, string Title, string Body, DateTime DeliveryTime)
{
    public string? Subtitle { get; init; }

    /// <summary>The id of its channel.</summary>
    public string? Group { get; init; }
    public string Data { get; init; } = "";
    public int BadgeNumber { get; init; }
    public bool ShouldAutoCancel { get; init; }
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
    public TimeSpan? RepeatInterval { get; init; }
}
