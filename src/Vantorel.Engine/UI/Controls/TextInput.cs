/*
 * Edits a single string from the keyboard while the control has focus. A click grants focus if the
 * control is interactable, and Update then passes the frame's typed characters to Type, which
 * changes Value or submits it. Both property setters call ShowValue, so label, caret and
 * placeholder follow the text and the focus.
 */
namespace Vantorel.Engine.UI.Controls;

/// <summary>A line of text that the player types after clicking it.</summary>
public class TextInput : Control, IPointerClickHandler
{
    private const string Caret = "|";

    public required Text label;

    /// <summary>Shown while the field is empty and not being typed in.</summary>
    public SceneObject? placeholder;
    public int maxLength = 40;
    public bool digitsOnly;
    public Signal<string> onValueChanged = new();

    /// <summary>Raised by the enter key.</summary>
    public Signal<string> onSubmit = new();

    public string Value
    {
        get;
        set
        {
            // Assigning the same text raises nothing, so a listener may write the value back
            // without looping.
            if (value == field)
                return;
            field = value;
            ShowValue();
            onValueChanged.Invoke(value);
        }
    } = "";

    /// <summary>Whether typing goes here.</summary>
    public bool IsFocused
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public void OnPointerClick() => IsFocused = interactable;

    protected override void OnEnabled() => ShowValue();

    protected override void OnDisabled() => IsFocused = false;

    protected override void Update()
    {
        // A press that is not held on this object takes the focus away before the frame's
        // characters are read.
        if (IsFocused && Pointer.Pressed && UiPointer.Held != Object)
            IsFocused = false;

        foreach (var character in Keys.Typed)
        {
            // Checked per character, because enter drops the focus midway and the rest must not be
            // typed.
            if (IsFocused)
                Type(character);
        }
    }

    private void Type(char character)
    {
        if (character == '\n')
        {
            // Focus goes first, so a listener can set it again and keep it.
            IsFocused = false;
            onSubmit.Invoke(Value);
        }
        else if (character == '\b')
            Value = Value.Length > 0 ? Value[..^1] : "";
        else if (Value.Length < maxLength && Accepts(character))
            Value += character;
    }

    /// <summary>
    /// Backspace removes one char, which would split a surrogate pair.
    /// </summary>
    private bool Accepts(char character) =>
        digitsOnly ? char.IsAsciiDigit(character) : !char.IsControl(character) && !char.IsSurrogate(character);

    private void ShowValue()
    {
        // Typed markup has to appear literally.
        label.richText = false;
        label.text = IsFocused ? Value + Caret : Value;
        placeholder?.Active = Value.Length == 0 && !IsFocused;
    }
}
