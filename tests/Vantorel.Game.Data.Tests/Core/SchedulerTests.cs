/*
 * Checks when scheduled work runs and how wait helpers round their times. Actions write a word to
 * the shared list, so its contents after a Step or World.Run show both the order and the frame.
 */
namespace Vantorel.Tests.Core;

public class SchedulerTests : GameTest
{
    private readonly List<string> ran = [];

    [Fact]
    public void Work_from_another_thread_runs_in_the_next_frame_with_whatever_it_schedules()
    {
        var worker = new Thread(() =>
        {
            // The inner action is queued while the frame is running and still runs in it, behind
            // the work already waiting.
            Excutor.Schedule(() => Excutor.Schedule(() => ran.Add("nested")));
            Callback.CallSchedule(() => ran.Add("second"), finish: () => ran.Add("finish"));
            // Without an action, finish is not called either.
            Callback.CallSchedule(null, finish: () => ran.Add("never"));
        });
        worker.Start();
        worker.Join();
        Assert.False(Excutor.HasInstance);

        Step();

        Assert.Equal(["second", "finish", "nested"], ran);
    }

    [Fact]
    public void A_pause_holds_back_only_the_delays_in_game_time()
    {
        Time.Scale = 0;
        Excutor.Schedule(() => ran.Add("game"), 0.5f);
        Callback.CallSchedule(ran.Add, "real", 0.5f);

        World.Run(0.45f);
        Assert.Empty(ran);
        World.Run(2);
        Assert.Equal(["real"], ran);
        Time.Scale = 1;
        // The pause added nothing to the game delay, so its full 0.5 seconds are counted from
        // here.
        World.Run(0.55f);
        Assert.Equal(["real", "game"], ran);
    }

    [Fact]
    public void A_negative_delay_runs_a_frame_after_no_delay()
    {
        // Scheduled first but run second, so the order of the calls does not decide.
        Excutor.Schedule(() => ran.Add("late"), -1);
        Excutor.Schedule(() => ran.Add("now"));

        Step();
        Assert.Equal(["now"], ran);
        Step();
        Assert.Equal(["now", "late"], ran);
    }

    [Fact]
    public void Waits_in_milliseconds_count_whole_ones()
    {
        Assert.Equal(Yielder.Wait(1.5f), Yielder.WaitForMiliseconds(1500));
        Assert.Equal(YieldHelper.WaitSeconds(0), YieldHelper.WaitSeconds(0.0004f));
        Assert.Equal(YieldHelper.WaitSeconds(0), YieldHelper.WaitSeconds(-3));
        // 250.9 milliseconds are cut to 250, not rounded to 251.
        Assert.Equal(Wait.Seconds(0.25f), YieldHelper.WaitSeconds(0.2509f));
    }
}
