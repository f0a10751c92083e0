namespace Vantorel.Engine.UI;

/// <summary>Fades or disables its object and everything below it as one.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    public float alpha = 1;

    /// <summary>When false, the controls below still stop the pointer but do not react to it.</summary>
    public bool interactable = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool blocksPointer = true;

    public float Alpha
    {
        get => alpha;
        set => alpha = value;
    }
}
