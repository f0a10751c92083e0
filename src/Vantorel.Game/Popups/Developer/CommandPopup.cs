/*
 * Runs typed developer commands and keeps their answers in one growing rich-text log. OnCreate
 * builds the log and the command table, so both exist before OnShow prints the banner. The button
 * and the field's submit event lead to the same handler, which echoes the line, splits it into
 * name and parameter, passes them to Commands and prints the returned Result in its flag's colour.
 * Each write goes through Console.Append, whose callback, OnConsoleUpdate, puts the whole text on
 * screen and schedules a scroll.
 */
using System.Globalization;
using System.Text;
using Vantorel.Platform;

namespace Vantorel.Popups.Developer;

/// <summary>
/// The developers' console: a line that starts with "/" runs a command, with at most one parameter, and its answer is
/// printed in the colour of how it went. Its opener exists only on a developer's device.
/// </summary>
public sealed class CommandPopup : DOTweenFrame
{
    private const float ScrollDelay = 0.25f;
    private static readonly Color Banner = new(1, 0, 1, 1);
    private static readonly Color Echo = new(1, 0.92156863f, 0.015686275f, 1);

    public required ScrollView scroll;
    public required Text consoleText;
    public required TextInput methodField;
    public required ButtonBase invokeButton;

    private Tween? scrollTween;

    public Console Output { get; private set; } = null!;
    public Command Commands { get; private set; } = null!;

    public enum Flags
    {
        None,
        Failed,
        Completed,
    }

    public override string GetCurrentNameFrame() => "menuCommand";

    public static Color GetColorByFlag(Flags flag) =>
        flag switch
        {
            Flags.None => new(1, 1, 1, 1),
            Flags.Failed => new(1, 0, 0, 1),
            Flags.Completed => new(0, 1, 0, 1),
            _ => new(0.5f, 0.5f, 0.5f, 1),
        };

    /// <summary>Runs the typed line, and empties the field.</summary>
    public void OnInvokeButtonClicked()
    {
        var line = methodField.Value;
        // Emptied before anything runs, so a second call with nothing newly typed finds an empty
        // line and returns.
        methodField.Value = "";
        if (line.Length == 0)
            return;

        Output.WriteLine("<" + line + ">", Echo);
        // A line without the slash is only echoed.
        if (!line.StartsWith('/'))
            return;

        var rest = line[1..];
        // Only the first blank splits the line: "/add 5 6" calls "add" with "5 6". Without a blank
        // the parameter is null, while "/add " passes an empty string.
        var blank = rest.IndexOf(' ', StringComparison.Ordinal);
        var result = blank < 0 ? Commands.Invoke(rest, null) : Commands.Invoke(rest[..blank], rest[(blank + 1)..]);
        Output.WriteLine(result.ToString(), GetColorByFlag(result.Flag));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Output = new(OnConsoleUpdate);
        Commands = new();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        invokeButton.AddListener(OnInvokeButtonClicked);
        methodField.onSubmit.AddListener(_ => OnInvokeButtonClicked());
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        // The log outlives a showing, so each new showing adds this banner below the earlier text.
        Output.WriteLine($"Vantorel [Version {Device.Version}]", Banner, 30);
        Output.WriteLine($"Vantorel Engine [Version {typeof(World).Assembly.GetName().Version}]", Banner, 30);
        Output.WriteLine("Type /command to display all commands");
        Output.WriteLine("");
    }

    private void OnConsoleUpdate(string content)
    {
        consoleText.text = content;
        // One printed line can cause several updates. Killing the pending delay leaves a single
        // scroll, 0.25 seconds after the last of them.
        scrollTween?.Kill();
        scrollTween = Tweens.Delay(ScrollDelay, () => scroll.VerticalPosition = 0).BoundTo(this);
    }

    /// <summary>What a command answers: how it went, and lines to print.</summary>
    public readonly record struct Result(Flags Flag, params string[]? descriptions)
    {
        /// <summary>
        /// Puts each description on its own line, so "a" and "b" give "---&gt; a\n---&gt; b\n".
        /// WriteLine then adds one more break, which leaves a blank line after the answer. Null
        /// descriptions give an empty text.
        /// </summary>
        public override string ToString()
        {
            var text = new StringBuilder();
            foreach (var line in descriptions ?? [])
                text.Append("---> ").Append(line).Append('\n');
            return text.ToString();
        }
    }

    /// <summary>The console's text, which only grows. Colours and sizes are rich-text tags.</summary>
    public sealed class Console(Action<string>? callback)
    {
        private readonly StringBuilder content = new();

        public void Write(string value) => Append(value);

        public void Write(string value, int size) =>
            Append(string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}</size>", size, value));

        public void Write(string value, Color color) => Append("<color=#" + Hex(color) + ">" + value + "</color>");

        public void Write(string value, Color color, int size) =>
            Append(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "<size={0}><color=#{1}>{2}</color></size>",
                    size,
                    Hex(color),
                    value
                )
            );

        public void WriteLine(string value) => Write(value + "\n");

        public void WriteLine(string value, int size)
        {
            Write(value, size);
            Write("\n");
        }

        public void WriteLine(string value, Color color)
        {
            Write(value, color);
            Write("\n");
        }

        public void WriteLine(string value, Color color, int size)
        {
            Write(value, color, size);
            Write("\n");
        }

        public override string ToString() => content.ToString();

        /// <summary>
        /// Builds the RRGGBBAA digits of a colour tag; Echo, for one, becomes FFEB04FF.
        /// </summary>
        private static string Hex(Color color) =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}{Channel(color.A):X2}"
            );

        /// <summary>
        /// Clamping keeps a channel within 0 to 255, and so within two hex digits; 0.5 gives 127.5,
        /// which rounds to 128, or 80 in hex.
        /// </summary>
        private static int Channel(float value) => (int)MathF.Round(Numbers.Clamp01(value) * 255);

        /// <summary>
        /// The one place where text enters the log; the callback receives the full content, not
        /// just the addition.
        /// </summary>
        private void Append(string text)
        {
            content.Append(text);
            callback?.Invoke(content.ToString());
        }
    }
}
