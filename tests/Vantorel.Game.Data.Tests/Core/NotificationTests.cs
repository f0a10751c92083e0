/*
 * Checks which reminders GameNotification schedules when the player leaves, and when it withdraws
 * them. Losing focus stands for leaving and gaining it for coming back. LeaveOn2March sets the
 * clock and the state of the gift before it takes the focus away, as the delivery times are worked
 * out at that moment.
 */
using Vantorel.Core.Notifications;
using Vantorel.Persistence;

namespace Vantorel.Tests.Core;

public class NotificationTests : GameTest
{
    private readonly GameNotification notifications;

    public NotificationTests()
    {
        notifications = Assets.Load<SceneObject>("Game/Managers/GameNotification").Copy().Get<GameNotification>()!;
        Step();
    }

    /// <summary>
    /// The gift comes at 09:00 the same day if it is ready and the player leaves before 08:00,
    /// otherwise the next day. The evening call comes at 20:00 the same day up to 15:59, and the
    /// next day from 16:00 on.
    /// </summary>
    [Theory]
    // The calendar starts at noon; the first day is 1 March.
    [InlineData("07:30", true, "02 09:00", "02 20:00")]
    [InlineData("08:00", true, "03 09:00", "02 20:00")]
    [InlineData("07:30", false, "03 09:00", "02 20:00")]
    [InlineData("15:59", true, "03 09:00", "02 20:00")]
    [InlineData("16:00", true, "03 09:00", "03 20:00")]
    public void Leaving_schedules_the_gift_and_the_evening_call_by_the_hour(
        string leftAt,
        bool isGiftReady,
        string gift,
        string eveningCall
    )
    {
        LeaveOn2March(leftAt, isGiftReady);

        Assert.Equal(At(gift), Pending(2));
        Assert.Equal(At(eveningCall), Pending(4));
        // These four do not depend on the hour of leaving: they come 3, 5 and 7 days later at
        // 21:00, and 10 days later at noon.
        Assert.Equal(
            [At("05 21:00"), At("07 21:00"), At("09 21:00"), At("12 12:00")],
            [Pending(3), Pending(6), Pending(7), Pending(8)]
        );
        Assert.Null(Pending(1));
    }

    [Fact]
    public void A_reminder_speaks_the_current_language_on_its_channel()
    {
        LeaveOn2March("10:00", isGiftReady: true);

        var reminder = notifications.Pending.Single(notification => notification.Id == 3);
        Assert.Equal(("They are back", "game_chanel_3"), (reminder.Title, reminder.Group));
        // The record line holds the id, the delivery time, the channel's name and the title.
        Assert.Contains(
            GameNotification.Record.ReadLines(),
            line => line.Contains("scheduled 3 2027-03-05T21:00:00 [Reminders] They are back")
        );
    }

    [Fact]
    public void Leaving_again_and_again_keeps_one_of_each_and_coming_back_withdraws_them()
    {
        LeaveOn2March("10:00", isGiftReady: true);
        // The player has already left once, so these calls repeat it without a return between
        // them. Old reminders must be replaced and not piled up.
        World.NotifyFocused(false);
        World.NotifyFocused(false);

        var ids = notifications.Pending.Select(notification => notification.Id).ToList();
        Assert.Equal(ids.Distinct(), ids);
        Assert.Contains(3, ids);

        World.NotifyFocused(true);
        Assert.Empty(notifications.Pending);
    }

    [Fact]
    public void The_switch_turned_off_withdraws_them_and_schedules_no_more()
    {
        LeaveOn2March("10:00", isGiftReady: true);
        Assert.NotEmpty(notifications.Pending);

        // The switch withdraws the reminders at once, without waiting for a change of focus.
        SoundManager.NotificationEnable = false;
        Assert.Empty(notifications.Pending);
        World.NotifyFocused(false);
        Assert.Empty(notifications.Pending);
    }

    private static DateTime At(string dayAndTime) =>
        DateTime.ParseExact(
            "2027-03-" + dayAndTime,
            "yyyy-MM-dd HH:mm",
            System.Globalization.CultureInfo.InvariantCulture
        );

    /// <summary>
    /// SingleOrDefault gives null when the id is not pending and throws when two share it, so a
    /// duplicate fails the test too.
    /// </summary>
    private DateTime? Pending(int id) =>
        notifications.Pending.SingleOrDefault(notification => notification.Id == id)?.DeliveryTime;

    private void LeaveOn2March(string time, bool isGiftReady)
    {
        // Advance takes a span and not a date, so the distance from now is worked out: from noon
        // on 1 March to 07:30 on the 2nd it is 19.5 hours.
        Calendar.Advance(At("02 " + time) - Clock.Now);
        // This comes after the clock has moved, as Clock.Today must already be 2 March. A ready
        // date of today means the gift is ready, tomorrow that it is not.
        PrefSaver.instance.DailyGiftDateTimeReady = isGiftReady ? Clock.Today : Clock.Today.AddDays(1);
        World.NotifyFocused(false);
    }
}
