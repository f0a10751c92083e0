/*
 * A static handler queues log lines for the enabled instance, and Update records them in Logs,
 * counts them by kind and redraws once for the batch. OnCreated copies the window from a prefab
 * and leaves it hidden; SetFullScreen then gives it one of two layouts, the counts alone or the
 * latest lines that fit. Recording and tap counting go on while the window is hidden, since only
 * the window's object is switched off. Redraw rebuilds the text from Logs, so a change to the
 * public filter fields shows at the next redraw.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Vantorel.Core.Debugging;

/// <summary>
/// A plain log console that places and fills its own window, for a scene that holds one. It records the log while it is
/// enabled, in the colour of each kind. Five quick taps show or hide it; a tap on it switches between a small window in the top right corner,
/// which counts the kinds, and the whole screen less a margin.
/// </summary>
public sealed class IngameConsole : SingletonFreeAlive<IngameConsole>
{
    public const float Margin = 20;
    private const int TapsToToggle = 5;
    private const float TapGap = 0.2f;
    private const float ScrollPerLine = 100;
    private const string WindowPath = "Prefabs/IngameConsole/Window";
    private static readonly Vector2 SmallSize = new(100, 50);

    private static IngameConsole? recording;

    public bool showNormal = true;
    public bool showWarning = true;
    public bool showError = true;
    public bool collapse;
    public float guiFontSize = 22;

    /// <summary>The colour of each kind of line.</summary>
    public Dictionary<LogLevel, Color> logTypeColors = new()
    {
        [LogLevel.Info] = new(1, 1, 1),
        [LogLevel.Warning] = new(1, 0.92156863f, 0.015686275f),
        [LogLevel.Error] = new(1, 0.3f, 0.3f),
    };

    private readonly ConcurrentQueue<LogEntry> arriving = new();
    /// <summary>
    /// Set in OnCreated, which must run before the properties and methods that use the window.
    /// </summary>
    private Rect window = null!;
    private Text lines = null!;
    private float finishTime;

    static IngameConsole()
    {
        Engine.Log.Written += entry => recording?.arriving.Enqueue(entry);
        World.Stopped += () => recording = null;
    }

    public List<ConsoleView.Log> Logs { get; } = [];

    public bool IsShown => window.Object.Active;

    public bool ScreenFulling { get; private set; }

    public int NormalCount { get; private set; }
    public int WarningCount { get; private set; }
    public int ErrorCount { get; private set; }

    public int ClickCount { get; private set; }

    /// <summary>Always at the bottom of the shown lines.</summary>
    public float ScrollPosition { get; private set; }

    /// <summary>The window's rectangle on the screen, in design pixels.</summary>
    public Bounds WindowRect => window.Area;

    /// <summary>What the window shows now.</summary>
    public string Shown => lines.Value;

    public void Toggle()
    {
        window.Object.Active = !window.Object.Active;
        // The layout is kept across hiding, and applying it again also redraws the text.
        SetFullScreen(ScreenFulling);
    }

    public void SetFullScreen(bool full)
    {
        ScreenFulling = full;
        // Each layout resets what the other one set. Full screen fills the parent less 20 on every
        // side; the small window is 100 by 50, moved 20 in from both edges of its corner.
        window.anchor = full ? Anchor.Fill : Anchor.FromText("TopRight");
        window.inset = full ? new(Margin, Margin, Margin, Margin) : default;
        window.at = full ? default : new(-Margin, -Margin);
        window.size = full ? default : SmallSize;
        // Redraw works out from the window's height how many lines fit, so the new layout must be
        // applied first.
        window.Refresh();
        Redraw();
    }

    protected override void OnCreated()
    {
        Object.Add<Canvas>(canvas => canvas.order = 410);
        var shown = Assets.Load<SceneObject>(WindowPath).Copy(Object);
        shown.Active = false;
        window = shown.Require<Rect>();
        // The prefab must have a Rect and a Button on its root and a Text on its first child.
        lines = shown.Children[0].Require<Text>();
        lines.size = guiFontSize;
        shown.Require<Button>().onClick.AddListener(() => SetFullScreen(!ScreenFulling));
        SetFullScreen(false);
    }

    protected override void OnEnabled() => recording = this;

    protected override void OnDisabled()
    {
        // Only the instance that is recording lets go, so that one enabled later keeps the log.
        if (recording == this)
            recording = null;
    }

    protected override void OnDestroyed()
    {
        OnDisabled();
        base.OnDestroyed();
    }

    protected override void Update()
    {
        var changed = false;
        while (arriving.TryDequeue(out var line))
        {
            Record(line);
            changed = true;
        }

        if (Pointer.Released)
            Tapped();
        if (changed)
            Redraw();
    }

    private void Record(LogEntry line)
    {
        Logs.Add(
            new(
                Clock.Now.ToString("T", CultureInfo.CurrentCulture),
                line.Message,
                line.Exception?.StackTrace ?? "",
                line.Level
            )
        );
        // The switch is there for its increments, and its value is dropped. The counts cover each
        // recorded line, whatever the filters say.
        _ = line.Level switch
        {
            LogLevel.Info => ++NormalCount,
            LogLevel.Warning => ++WarningCount,
            _ => ++ErrorCount,
        };
    }

    private void Tapped()
    {
        var now = Time.RealNow;
        // Each tap must follow the last by less than 0.2 seconds. Taps at 0, 0.1, 0.2, 0.3 and 0.4
        // count from 1 to 5 and toggle the window; a longer wait starts again at 1.
        if (now >= finishTime)
            ClickCount = 1;
        else if (++ClickCount >= TapsToToggle)
        {
            Toggle();
            ClickCount = 0;
        }

        finishTime = now + TapGap;
    }

    private void Redraw()
    {
        var visible = Logs.Where(IsShownKind);
        // Of lines with the same text and kind the first is kept, with its time and place, so a
        // repeat does not move to the end.
        if (collapse)
            visible = visible.DistinctBy(log => (log.Message, log.Type));
        var shown = visible.ToList();
        // Counts the lines that pass the filters before they are cut to the room: 30 lines give
        // 3000.
        ScrollPosition = shown.Count * ScrollPerLine;

        if (!ScreenFulling)
        {
            lines.align = Alignment.Center;
            lines.Value = string.Join(
                ' ',
                Tinted(LogLevel.Info, NormalCount),
                Tinted(LogLevel.Warning, WarningCount),
                Tinted(LogLevel.Error, ErrorCount)
            );
            return;
        }

        // With a height of 672, a font size of 22 and a line spacing of 1, 660 / 22 leaves room
        // for 30 lines. A window too low for a single line still gets one.
        var room = Math.Max(1, (int)((window.Area.Size.Y - 12) / (guiFontSize * lines.lineSpacing)));
        var text = new StringBuilder();
        foreach (var log in shown.TakeLast(room))
            text.Append(Tinted(log.Type, $"[{log.Time}] {log.Message}")).Append('\n');
        lines.align = Alignment.BottomLeft;
        lines.Value = text.ToString().TrimEnd('\n');
    }

    private bool IsShownKind(ConsoleView.Log log) =>
        log.Type switch
        {
            LogLevel.Info => showNormal,
            LogLevel.Warning => showWarning,
            _ => showError,
        };

    /// <summary>
    /// A level with no colour in the table is written in white.
    /// </summary>
    private string Tinted(LogLevel level, object words) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"<color={Hex(logTypeColors.GetValueOrDefault(level, Color.White))}>{words}</color>"
        );

    /// <summary>
    /// The warning colour's channels come to 255, 235 and 4, so its text starts with #FFEB04, and
    /// the alpha follows.
    /// </summary>
    private static string Hex(Color color) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"#{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}{Channel(color.A):X2}"
        );

    /// <summary>
    /// The clamp keeps the result within 0 to 255, so that it fits the two hex digits of its
    /// channel.
    /// </summary>
    private static int Channel(float value) => (int)MathF.Round(Numbers.Clamp01(value) * 255);
}
