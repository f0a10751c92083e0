namespace Vantorel.Engine.UI;

/// <summary>Cuts its object and everything below it to the object's rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : Component
{
    /// <summary>Negative values let a little show outside the rectangle.</summary>
    public Insets inset;
}
