using Vantorel.Platform.Notifications;

namespace Vantorel.Core.Notifications;

/// <summary>What one kind of notification says, and how it is shown.</summary>
public sealed class GameNotificationBlueprint : Asset
{
    public const string TextCategory = "Notification/";

    public int id;

    /// <summary>A text key without its category, as is <see cref="body"/>.</summary>
    public required string title;
    public required string body;

    /// <summary>A whole text key, or empty.</summary>
    public string subtitle = "";
    public string data = "";

    /// <summary>The id of a channel.</summary>
    public string group = "";
    public int badgeNumber;
    public bool shouldAutoCancel;
    public string smallIcon = "";
    public string largeIcon = "";

    /// <summary>Seconds; 0 for once.</summary>
    public long repeat;

    public Notification CreateNotification(DateTime deliveryTime) =>
        new(
            id,
            Localization.Transition(TextCategory + title),
            Localization.Transition(TextCategory + body),
            deliveryTime
        )
        {
            Subtitle = subtitle.Length > 0 ? Localization.Transition(subtitle) : null,
            Group = GameNotification.Instance?.HasChannel(group) == true ? group : null,
            Data = data,
            BadgeNumber = badgeNumber,
            ShouldAutoCancel = shouldAutoCancel,
            SmallIcon = smallIcon,
            LargeIcon = largeIcon,
            RepeatInterval = repeat > 0 ? TimeSpan.FromSeconds(repeat) : null,
        };
}
