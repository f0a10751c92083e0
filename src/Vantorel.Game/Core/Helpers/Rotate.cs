namespace Vantorel.Core.Helpers;

/// <summary>Turns its object about the upright axis, like a spinning coin.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    private float angle;
    private float fullWidth;

    protected override void OnStarted() => fullWidth = Object.LocalScale.X;

    protected override void Update()
    {
        angle = (angle + Time.Delta * DegreesPerSecond) % 360;
        Object.LocalScale = Object.LocalScale.WithX(fullWidth * float.CosPi(angle / 180));
    }
}
