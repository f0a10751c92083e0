/*
 * Each row keeps the entry given to Show, builds its texts from it on demand and reports a press
 * of its button through the callback.
 */
using System.Globalization;

namespace Vantorel.Core.Debugging;

/// <summary>One line of the log console.</summary>
public sealed class ConsoleMesage : Component
{
    public required Image icon;
    public required Text message;
    public required Image background;
    public required ButtonBase button;

    public Action<ConsoleMesage>? onSelectedCallback;

    public ConsoleView.Log Entry { get; private set; }

    public string ShortMessage => Format("{0}: {1}", Entry.Time, Entry.Message);

    /// <summary>
    /// The stack trace is empty for an entry without an exception, and the text then ends in a line
    /// break.
    /// </summary>
    public string FullMessage => Format("{0}: {1}\n{2}", Entry.Time, Entry.Message, Entry.StackTrace);

    public void Show(ConsoleView.Log entry, Sprite kindIcon, Color kindColor)
    {
        Entry = entry;
        (icon.sprite, icon.color) = (kindIcon, kindColor);
        message.Value = ShortMessage;
    }

    /// <summary>
    /// The field is read at the press, so the callback may be set after the row is created.
    /// </summary>
    protected override void OnCreate() => button.AddListener(() => onSelectedCallback?.Invoke(this));

    private static string Format(string format, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
