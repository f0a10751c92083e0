namespace Vantorel.RedDot;

/// <summary>A dot that its owner switches. Content names the object: <c>notiGraphic: [dot]</c>.</summary>
public class UNotiGraphic
{
    public SceneObject? graphic;

    public bool Active { get; private set; }

    public void SetState(bool active)
    {
        Active = active;
        graphic?.Active = active;
    }
}
