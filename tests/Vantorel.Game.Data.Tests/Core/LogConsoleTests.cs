/*
 * Checks the two log consoles and who gets them. Logs decides whether the device belongs to a
 * developer and, if so, makes Console, whose ConsoleView lists, filters and counts the lines.
 * IngameConsole is a second console that draws itself and keeps its own list. Tap feeds presses
 * into InputQueue for both, and new lines are checked after a Step.
 */
using Vantorel.Core.Debugging;
using Vantorel.Core.Storage;
using Console = Vantorel.Core.Debugging.Console;

namespace Vantorel.Tests.Core;

public class LogConsoleTests : GameTest
{
    [Fact]
    public void Only_a_developers_device_has_the_console_and_five_quick_taps_open_it()
    {
        // A stored 0 means that the check has already been answered, so Initialize reports back
        // without waiting, and five taps open nothing.
        IStoredPrefs.SetInt("IsDeveloper", 0);
        var answered = false;
        Logs.Initialize(() => answered = true);
        Tap(5);
        Assert.Equal((true, false, false), (answered, Logs.IsEnable(), Console.Initialized));

        Logs.SetDebugEnable(true);
        Assert.True(Console.Initialized);
        var console = Console.Instance;
        Tap(4);
        // The pause breaks the run of taps: the count starts over, and the next tap is number 1
        // and not 5.
        Step(18);
        Tap(1);
        Assert.Equal((false, 1), (console.console.IsShown, console.ClickCount));

        // Four more taps make five with the one before, and the console opens in its small form.
        Tap(4);
        Assert.Equal(
            (true, true, false),
            (console.console.IsShown, console.console.minimized.Active, console.console.maximized.Active)
        );
        Assert.Equal(1, IStoredPrefs.GetInt("IsDeveloper"));
    }

    [Fact]
    public void A_check_that_gets_no_answer_decides_for_no_developer_and_is_not_asked_again()
    {
        var failed = false;
        Logs.Initialize(onFailed: () => failed = true);
        // The loop ends as soon as the failure is reported; 600 steps are the most it waits.
        for (var frame = 0; frame < 600 && !failed; frame++)
            Step();

        // The default of -1 tells a stored 0 from no value at all, so this proves that the answer
        // was written down.
        Assert.Equal((true, 0, false), (failed, IStoredPrefs.GetInt("IsDeveloper", -1), Console.Initialized));
        Assert.True(PrefDatas.IsDeveloperChecked);
    }

    [Fact]
    public void The_open_view_sorts_lines_by_kind_and_shows_only_those_of_shown_kinds_that_match_the_filter()
    {
        var view = Opened();
        Log.Info("Ship ready");
        Log.Warning("shield low");
        Log.Error("ship lost");
        Step();

        Assert.Equal(
            (1, 1, 1, 3),
            (view.NormalMessages.Count, view.WarningMessages.Count, view.ErrorMessages.Count, view.TotalLog)
        );
        // The backgrounds alternate, so neighbouring rows can be told apart.
        Assert.Equal([true, false, true], Shown(entry => entry.background.Enabled));
        Assert.Equal(["Ship ready", "shield low", "ship lost"], view.Entries.Select(entry => entry.Entry.Message));

        // The filter ignores case: "SHIP" keeps both "Ship ready" and "ship lost".
        view.filterInput.Value = "SHIP";
        Assert.Equal([true, false, true], Shown(entry => entry.Object.Active));
        // A line must pass both tests, so hiding errors also takes away "ship lost", although it
        // matches the filter.
        view.Toggle(ConsoleView.Kind.Error);
        Assert.Equal([true, false, false], Shown(entry => entry.Object.Active));
        Assert.Equal(new Color(0, 0, 0, 1), view.errorButton.Object.Get<Image>()!.color);

        view.Select(view.Entries[0]);
        Assert.Equal(view.Entries[0].FullMessage, view.detailText.Value);
        Assert.StartsWith(
            view.Entries[0].Entry.Time + ": Ship ready",
            view.Entries[0].message.Value,
            StringComparison.Ordinal
        );

        view.Hide();
        Log.Info("while closed");
        Step();
        // The total stays at 3, as a hidden view does not take in new lines.
        Assert.Equal(3, view.TotalLog);
        view.Clear();
        Assert.Equal((0, 0, "0"), (view.Entries.Count, view.NormalMessages.Count, view.normalCounts[0].Value));

        bool[] Shown(Func<ConsoleMesage, bool> state) => [.. view.Entries.Select(state)];
    }

    [Fact]
    public void A_count_reads_999_plus_from_a_thousand_lines_on()
    {
        var view = Opened();
        // 999 is the last number written out; the one further line added below makes it 1000 and
        // the label "999+".
        for (var line = 0; line < 999; line++)
            Log.Warning("line");
        Step(2);
        Assert.All(view.warningCounts, label => Assert.Equal("999", label.Value));
        // The content must be taller than the viewport, or the scroll position checked next would
        // prove nothing.
        Assert.True(view.content.Size.Y > view.scroll.Viewport.Require<Rect>().Size.Y);
        Assert.Equal(0, view.scroll.VerticalPosition, 0.001f);

        Log.Warning("line");
        Step();
        Assert.All(view.warningCounts, label => Assert.Equal("999+", label.Value));
    }

    [Fact]
    public void The_self_drawn_console_records_while_enabled_and_sits_small_in_the_corner_or_fills_the_screen()
    {
        var console = IngameConsole.Instance;
        Log.Info("one");
        Log.Warning("two");
        Log.Error("three");
        Step();
        console.Enabled = false;
        // Logged while the console is disabled, so the error count stays at 1 and the total at 3
        // even after it is enabled again.
        Log.Error("unheard");
        Step();
        console.Enabled = true;

        Assert.Equal((1, 1, 1, 3), (console.NormalCount, console.WarningCount, console.ErrorCount, console.Logs.Count));
        Assert.False(console.IsShown);
        Tap(5);
        Assert.True(console.IsShown);
        Assert.Equal(new Vector2(100, 50), console.WindowRect.Size);
        var centre = Canvas.ToScreen(console.Object.Children[0].Position);
        // The window is 100 by 50 and stands 20 from the right and lower edges, so its centre lies
        // 20 + 50 = 70 and 20 + 25 = 45 away from them.
        Assert.Equal((720 - 70, 1280 - 45), (MathF.Round(centre.X), MathF.Round(centre.Y)));

        console.SetFullScreen(true);
        Step();
        // Full screen leaves the same margin of 20 on both sides, hence 40 less each way.
        Assert.Equal(new Vector2(720 - 40, 1280 - 40), console.WindowRect.Size);
        Assert.Equal(300, console.ScrollPosition);
        Assert.EndsWith("three</color>", console.Shown, StringComparison.Ordinal);
        // The same five taps close the console when it is open.
        Tap(5);
        Assert.False(console.IsShown);
    }

    private static ConsoleView Opened()
    {
        // Debugging has to be switched on first, since that is what creates the console.
        Logs.SetDebugEnable(true);
        Console.Instance.Show(maximize: true);
        return Console.Instance.console;
    }

    private static void Tap(int times)
    {
        for (var tap = 0; tap < times; tap++)
        {
            InputQueue.Press();
            InputQueue.Release();
            // Three steps between taps are short enough for them to count as one run; the 18 steps
            // in the first test are not.
            Step(3);
        }
    }
}
