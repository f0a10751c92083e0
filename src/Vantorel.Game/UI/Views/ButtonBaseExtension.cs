/*
 * Passes listeners and state on to the element's button and returns the element for chaining. When
 * Target is null, because the piece is missing or destroyed, the call changes nothing and still
 * returns the element.
 */
namespace Vantorel.UI.Views;

/// <summary>Wires and switches the buttons of a view.</summary>
public static class ButtonBaseExtension
{
    extension(ButtonBaseElement element)
    {
        public ButtonBaseElement AddListener(Action callback)
        {
            element.Target?.onClick.AddListener(callback);
            return element;
        }

        public ButtonBaseElement RemoveListener(Action callback)
        {
            element.Target?.onClick.RemoveListener(callback);
            return element;
        }

        public ButtonBaseElement SetInteractable(bool interactable)
        {
            element.Target?.SetState(interactable);
            return element;
        }
    }
}
