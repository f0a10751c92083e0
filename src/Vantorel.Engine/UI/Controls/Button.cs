namespace Vantorel.Engine.UI.Controls;

/// <summary>Raises <see cref="onClick"/>, and gives way a little while it is held. <see cref="Highlight"/> colours it.</summary>
public class Button : Control, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public float clickScale = 0.95f;
    public Signal onClick = new();

    private Vector2? restScale;

    public void OnPointerDown()
    {
        if (!interactable)
            return;
        restScale = Object.LocalScale;
        Object.LocalScale *= clickScale;
    }

    public void OnPointerUp()
    {
        Object.LocalScale = restScale ?? Object.LocalScale;
        restScale = null;
    }

    public void OnPointerClick()
    {
        if (interactable)
            onClick.Invoke();
    }

    protected override void OnDisabled() => OnPointerUp();
}
