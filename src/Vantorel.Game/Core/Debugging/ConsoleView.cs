/*
 * Log lines enter through a static handler, which queues them for the one view held in listening;
 * Update empties the queue and Add turns each line into a stored entry, a row copied from
 * msgTemplate and new counts. The kind buttons and the filter text never remove rows, but switch
 * their objects on or off through IsVisible. Enabling and disabling the view sets and clears
 * listening, so lines written while it is disabled are not recorded. Clear drops the entries
 * together with their rows.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Vantorel.Core.Debugging;

/// <summary>
/// Shows the log as it is written while it is open: one line an entry, filtered by kind and by a word, the whole of the
/// chosen one below. Closed down, it is a small handle with the counts.
/// </summary>
public sealed class ConsoleView : Component
{
    private const int CountShown = 1000;
    private static readonly Color ShownTint = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Color HiddenTint = new(0, 0, 0, 1);

    // The log may be written on any thread; its lines are taken in on the main thread.
    private static ConsoleView? listening;

    public bool showNormal = true;
    public bool showWarning = true;
    public bool showError = true;

    public required SceneObject maximized;
    public required SceneObject minimized;
    public required ConsoleMesage msgTemplate;
    public required Sprite normalIcon;
    public required Sprite warningIcon;
    public required Sprite errorIcon;

    /// <summary>The tint of each kind's icon.</summary>
    public Color normalColor = Color.White;
    public Color warningColor = Color.White;
    public Color errorColor = Color.White;
    public required ScrollView scroll;
    public required Rect content;
    public required Rect selectedBorder;
    public required Text detailText;
    public required TextInput filterInput;
    public required ButtonBase normalButton;
    public required ButtonBase warningButton;
    public required ButtonBase errorButton;
    public Text[] normalCounts = [];
    public Text[] warningCounts = [];
    public Text[] errorCounts = [];
    public required ButtonBase clearButton;
    public required ButtonBase maximizeButton;
    public required ButtonBase minimizeButton;
    public required ButtonBase testNormalButton;
    public required ButtonBase testWarningButton;
    public required ButtonBase testErrorButton;

    /// <summary>
    /// Lines still queued when the view is disabled stay here until Update next runs.
    /// </summary>
    private readonly ConcurrentQueue<LogEntry> arriving = new();
    private readonly List<ConsoleMesage> entries = [];
    private bool scrollToNewest;

    static ConsoleView()
    {
        // The handler is attached once for the class, not once per view, and does nothing while no
        // view listens. The field is read a single time, so clearing it on another thread cannot
        // put a null between the check and the use.
        Engine.Log.Written += entry => listening?.arriving.Enqueue(entry);
        World.Stopped += () => listening = null;
    }

    public enum Kind
    {
        Normal,
        Warning,
        Error,
    }

    /// <summary>
    /// Runs on through Clear, so it is the number of lines ever added, not the number held.
    /// </summary>
    public int TotalLog { get; private set; }

    public List<Log> NormalMessages { get; } = [];
    public List<Log> WarningMessages { get; } = [];
    public List<Log> ErrorMessages { get; } = [];

    public bool IsShown => Object.Active;

    /// <summary>The entries in the order they came, shown or not.</summary>
    public IReadOnlyList<ConsoleMesage> Entries => entries;

    public ConsoleMesage? Selected { get; private set; }

    /// <summary>What a count label reads: the number, or "999+" from a thousand on.</summary>
    public static string CountText(int count) =>
        count >= CountShown ? "999+" : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A level other than Info and Warning counts as an error. The switches over Kind below
    /// likewise treat their last case as the error one.
    /// </summary>
    public static Kind KindOf(LogLevel level) =>
        level switch
        {
            LogLevel.Info => Kind.Normal,
            LogLevel.Warning => Kind.Warning,
            _ => Kind.Error,
        };

    public void Show(bool maximize)
    {
        // This also opens a hidden view, and leaves exactly one of the two panels active.
        Object.Active = true;
        maximized.Active = maximize;
        minimized.Active = !maximize;
    }

    public void Hide() => Object.Active = false;

    public void Toggle(Kind kind)
    {
        switch (kind)
        {
            case Kind.Normal:
                showNormal = !showNormal;
                break;
            case Kind.Warning:
                showWarning = !showWarning;
                break;
            default:
                showError = !showError;
                break;
        }

        RefreshButtons();
        RefreshVisibility();
    }

    /// <summary>Takes in a line of the log at once, as the view does with each one written while it is open.</summary>
    public void Add(LogEntry line)
    {
        // The time is that of taking the line in, not of writing it, so lines that waited in the
        // queue together read about the same.
        var entry = new Log(
            Clock.Now.ToString("T", CultureInfo.CurrentCulture),
            line.Message,
            line.Exception?.StackTrace ?? "",
            line.Level
        );
        var kind = KindOf(entry.Type);
        MessagesOf(kind).Add(entry);

        var shown = msgTemplate.TwinOn(msgTemplate.Object.Copy(content.Object));
        shown.Show(entry, IconOf(kind), ColorOf(kind));
        shown.onSelectedCallback = Select;
        // The count rises first, so the first row is 1 and has its background, the second is 2 and
        // has none. Filtered rows count too, so the stripes need not alternate among the rows on
        // show.
        shown.background.Enabled = ++TotalLog % 2 != 0;
        // The template is inactive since OnCreate, so the copy's state must be set here. It comes
        // after Show, because the filter reads the row's entry.
        shown.Object.Active = IsVisible(shown);
        entries.Add(shown);

        RefreshCounts();
        scrollToNewest = true;
    }

    public void Select(ConsoleMesage entry)
    {
        Selected = entry;
        detailText.Value = entry.FullMessage;
        // As a child of the row, the border moves and hides with it.
        selectedBorder.Object.SetParent(entry.Object, keepWorldPose: false);
        selectedBorder.Object.Active = true;
    }

    public void Clear()
    {
        // The border may sit inside a selected row, so it is moved back to the view first;
        // otherwise it would be destroyed with that row.
        selectedBorder.Object.SetParent(Object, keepWorldPose: false);
        selectedBorder.Object.Active = false;
        Selected = null;
        detailText.Value = "";
        foreach (var entry in entries)
            entry.Object.Destroy();
        entries.Clear();
        NormalMessages.Clear();
        WarningMessages.Clear();
        ErrorMessages.Clear();
        RefreshCounts();
    }

    protected override void OnCreate()
    {
        normalButton.AddListener(() => Toggle(Kind.Normal));
        warningButton.AddListener(() => Toggle(Kind.Warning));
        errorButton.AddListener(() => Toggle(Kind.Error));
        clearButton.AddListener(Clear);
        maximizeButton.AddListener(() => Show(maximize: true));
        minimizeButton.AddListener(() => Show(maximize: false));
        // The test buttons write to the real log instead of calling Add, so their lines take the
        // same way through the queue as others. Engine.Log is spelled out because Log alone means
        // the nested record here.
        testNormalButton.AddListener(() => Engine.Log.Info("This is a log just for test normal"));
        testWarningButton.AddListener(() =>
            Engine.Log.Warning("This is a log just for test warning. This is a log just for test warning")
        );
        testErrorButton.AddListener(() =>
            Engine.Log.Error(
                "This is a log just for test error. This is a log just for test error. This is a log just for test error"
            )
        );
        filterInput.onValueChanged.AddListener(_ => RefreshVisibility());
        msgTemplate.Object.Active = false;
        selectedBorder.Object.Active = false;
    }

    protected override void OnEnabled()
    {
        // The view enabled last takes over the log from one enabled before it.
        listening = this;
        RefreshButtons();
        RefreshCounts();
    }

    protected override void OnDisabled()
    {
        // Another view may have taken over meanwhile, and must keep listening.
        if (listening == this)
            listening = null;
    }

    protected override void OnDestroyed() => OnDisabled();

    protected override void Update()
    {
        // Add copies and changes scene objects, which is why it waits for this call instead of
        // running in the log handler.
        while (arriving.TryDequeue(out var line))
            Add(line);

        // The flag lets a batch of lines move the scroll once, after the last of them has its row.
        if (scrollToNewest)
        {
            scrollToNewest = false;
            scroll.VerticalPosition = 0;
        }
    }

    private List<Log> MessagesOf(Kind kind) =>
        kind switch
        {
            Kind.Normal => NormalMessages,
            Kind.Warning => WarningMessages,
            _ => ErrorMessages,
        };

    private Sprite IconOf(Kind kind) =>
        kind switch
        {
            Kind.Normal => normalIcon,
            Kind.Warning => warningIcon,
            _ => errorIcon,
        };

    private Color ColorOf(Kind kind) =>
        kind switch
        {
            Kind.Normal => normalColor,
            Kind.Warning => warningColor,
            _ => errorColor,
        };

    private bool IsShownKind(Kind kind) =>
        kind switch
        {
            Kind.Normal => showNormal,
            Kind.Warning => showWarning,
            _ => showError,
        };

    private bool IsVisible(ConsoleMesage entry)
    {
        // A row needs both its kind switched on and the word in its text. The word is sought in
        // the short message, regardless of case, so it can match the time but not the stack trace:
        // "NULL" finds "10:15:02: null value".
        var filter = filterInput.Value;
        return IsShownKind(KindOf(entry.Entry.Type))
            && (
                filter.Length == 0
                || entry.ShortMessage.ToLowerInvariant().Contains(filter.ToLowerInvariant(), StringComparison.Ordinal)
            );
    }

    private void RefreshVisibility()
    {
        foreach (var entry in entries)
            entry.Object.Active = IsVisible(entry);
    }

    private void RefreshButtons()
    {
        Tint(normalButton, showNormal);
        Tint(warningButton, showWarning);
        Tint(errorButton, showError);

        // A button without an image is skipped.
        static void Tint(ButtonBase button, bool shown) =>
            button.Object.Get<Image>()?.color = shown ? ShownTint : HiddenTint;
    }

    private void RefreshCounts()
    {
        // These are the entries held, including those that the filter hides.
        Write(normalCounts, NormalMessages.Count);
        Write(warningCounts, WarningMessages.Count);
        Write(errorCounts, ErrorMessages.Count);

        static void Write(Text[] labels, int count)
        {
            foreach (var label in labels)
                label.Value = CountText(count);
        }
    }

    /// <summary>A line of the log as the console keeps it.</summary>
    public readonly record struct Log(string Time, string Message, string StackTrace, LogLevel Type);
}
