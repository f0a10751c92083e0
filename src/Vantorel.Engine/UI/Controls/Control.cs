namespace Vantorel.Engine.UI.Controls;

/// <summary>Something that the player operates, and that can be switched off.</summary>
public abstract class Control : Component, IControl
{
    public bool interactable = true;

    bool IControl.Interactable => interactable;
}
