/*
 * Schedule puts a notification in the pending list, and Update moves it to the shown list once its
 * time has come, logging both steps. The lists live in memory, while the log goes to disk.
 */
namespace Vantorel.Platform.Notifications;

/// <summary>Stands in for a phone's notifications: it writes them to a log, when scheduled and when due.</summary>
public abstract class NotificationManager : Component
{
    private readonly List<Notification> pending = [];
    private readonly List<Notification> shown = [];
    private NotificationChannel[] knownChannels = [];

    public static CappedLog Record { get; } = new("notifications.log");

    public IReadOnlyList<Notification> Pending => pending;

    public IReadOnlyList<Notification> Shown => shown;

    public void Initialize(NotificationChannel[] channels) => knownChannels = channels;

    public void Schedule(Notification notification)
    {
        pending.Add(notification);
        Write("scheduled", notification);
    }

    public void Cancel(int id) => pending.RemoveAll(notification => notification.Id == id);

    public void CancelAll()
    {
        if (pending.Count > 0)
            Record.Append($"cancelled all {pending.Count}");
        pending.Clear();
    }

    public void DismissAll() => shown.Clear();

    protected override void Update()
    {
        // Runs from the end because Deliver removes the entry and may append its repeat; neither
        // moves the entries still to be visited.
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].DeliveryTime <= Clock.Now)
                Deliver(pending[i]);
        }
    }

    private void Deliver(Notification due)
    {
        Write("delivered", due);
        pending.Remove(due);
        // A repeat replaces its earlier showing, so an id is shown once.
        shown.RemoveAll(earlier => earlier.Id == due.Id);
        shown.Add(due);
        // The next time counts from now, so missed rounds are not made up: an hourly one due at
        // 10:00 but delivered at 12:30 comes next at 13:30.
        if (due.RepeatInterval is { } interval)
            pending.Add(due with { DeliveryTime = Clock.Now + interval });
    }

    private void Write(string what, Notification notification)
    {
        var channel = Array.Find(knownChannels, each => each.id == notification.Group)?.name ?? "General";
        Record.Append(
            $"{what} {notification.Id} {notification.DeliveryTime:s} [{channel}] {notification.Title} {notification.Body}"
        );
    }
}
