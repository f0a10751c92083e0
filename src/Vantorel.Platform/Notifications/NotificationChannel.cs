/*
 * Holds one channel's settings; NotificationManager matches the id against a notification's Group
 * and writes the name in its log lines.
 */
namespace Vantorel.Platform.Notifications;

/// <summary>A family of notifications, and how much attention they may ask for.</summary>
public sealed class NotificationChannel
{
    public required string id;
    public string name = "";
    public string description = "";
    public bool showsBadge;
    public bool showLights;
    public bool vibrates;
    public bool highPriority;
    public Style style = Style.Default;
    /// <summary>
    /// Starts as Private, the member whose value is 0.
    /// </summary>
    public Privacy privacy;
    public long[] vibrationPattern = [];

    public enum Style
    {
        None = 0,
        NoSound = 2,
        Default = 3,
        Popup = 4,
    }

    public enum Privacy
    {
        Secret = -1,
        Private = 0,
        Public = 1,
    }
}
