namespace Vantorel.UI.Widgets;

/// <summary>Spins its object.</summary>
public class AutoRotater : Component
{
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float rotateSpeed;

    protected override void Update() => Object.LocalRotation = (Object.LocalRotation + rotateSpeed * Time.Delta) % 360;
}
