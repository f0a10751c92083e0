using System.Reflection;
using System.Text.RegularExpressions;
using Vantorel.UI.Buttons;

namespace Vantorel.Tools.Playing;

/// <summary>What a player can see of the UI at this moment.</summary>
public static partial class Sight
{
    /// <summary>The active UI objects, those of the topmost canvas first.</summary>
    public static IEnumerable<SceneObject> Objects =>
        Canvases.InOrder.Reverse().SelectMany(canvas => ActiveTree(canvas.Object)).Distinct();

    public static IEnumerable<Text> Texts =>
        from each in Objects
        let text = each.Get<Text>()
        where text is { Enabled: true, Value.Length: > 0 } && each.IsVisible()
        select text;

    public static IEnumerable<SceneObject> Controls => Objects.Where(each => each.IsControl() && each.IsVisible());

    /// <summary>
    /// The active objects that a name stands for. In <c>PausePopup/homeButton</c> each part lies somewhere within the
    /// one before, and <c>row#2</c> is the second such object.
    /// </summary>
    public static List<SceneObject> Named(string name)
    {
        IEnumerable<SceneObject>? within = null;
        foreach (var part in name.Split('/'))
        {
            var (word, place) = part.Split('#') is [var stem, var number] ? (stem, int.Parse(number, null)) : (part, 0);
            var among = within?.SelectMany(outer => ActiveTree(outer).Skip(1)).Distinct() ?? Objects;
            var matches = among.Where(each => each.Name == word);
            within = place > 0 ? matches.Skip(place - 1).Take(1) : matches;
        }

        return [.. within!];
    }

    public static bool Shows(string words) =>
        Texts.Any(text => text.PlainText.Contains(words, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Texts that are cut off or break a word, or that show a key or a placeholder instead of words, and buttons that
    /// can be pressed but do nothing.
    /// </summary>
    public static IEnumerable<string> Flaws =>
        (
            from text in Texts
            let flaw = text.IsClipped ? "is clipped"
            : text.SplitsWord ? "breaks a word"
            : Unfilled().IsMatch(text.PlainText) ? "is a raw key"
            : null
            where flaw is not null
            select $"\"{text.PlainText}\" {flaw} at {text.Object.Path}"
        ).Concat(from control in Controls where IsDead(control) select $"The button at {control.Path} does nothing");

    /// <summary>
    /// Whether every part of it that answers a press is a plain button, ready to be pressed, whose signals reach
    /// nothing. A button that is not ready looks it, and one that handles its own presses is taken at its word.
    /// </summary>
    private static bool IsDead(SceneObject control)
    {
        var handlers = control
            .Components.ToArray()
            .Where(each => each is IPointerClickHandler or IPointerDownHandler && each.Enabled)
            .ToList();
        return handlers.Count > 0 && handlers.All(IsDeadButton);
    }

    private static bool IsDeadButton(Component handler) =>
        handler switch
        {
            Button { interactable: true } button => !button.onClick.IsBound,
            ButtonBase { interactable: true } button => IsPlain(button) && !HasBoundSignal(button),
            _ => false,
        };

    private static bool IsPlain(ButtonBase button) =>
        new[] { nameof(ButtonBase.OnPointerClick), nameof(ButtonBase.InvokeOnClick) }.All(name =>
            button.GetType().GetMethod(name, Type.EmptyTypes)?.DeclaringType == typeof(ButtonBase)
        );

    private static bool HasBoundSignal(Component component) =>
        component
            .GetType()
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Any(field => field.GetValue(component) is SignalBase { IsBound: true });

    /// <summary>One line for each visible control and text.</summary>
    public static IEnumerable<string> Describe()
    {
        foreach (var each in Objects.Where(each => each.IsVisible()))
        {
            if (each.IsControl())
                yield return $"{each.Path} [{each.ReachAt(out _)}]";
            if (each.Get<Text>() is { Enabled: true, Value.Length: > 0 } text)
                yield return $"{each.Path} \"{text.PlainText.ReplaceLineEndings(" ")}\"";
        }
    }

    private static IEnumerable<SceneObject> ActiveTree(SceneObject top) =>
        top.Children.Where(child => child.Active).SelectMany(ActiveTree).Prepend(top);

    [GeneratedRegex(@"^[A-Z]\w+/[A-Za-z]\w+$|[A-Z]\w+/[a-z]+_\w+|\{\d\}")]
    private static partial Regex Unfilled();
}
