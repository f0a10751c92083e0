namespace Vantorel.Core.Helpers;

/// <summary>Spins its object.</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Degrees a second, counter-clockwise. A change counts from <see cref="UpdateRotateSpeed"/>.</summary>
    public float _speed = 100;
    public bool igroneScaleTime;

    private float rotateSpeed;

    public void UpdateRotateSpeed() => rotateSpeed = _speed;

    protected override void OnCreate() => UpdateRotateSpeed();

    protected override void Update() =>
        Object.LocalRotation =
            (Object.LocalRotation + rotateSpeed * (igroneScaleTime ? Time.FrameSeconds : Time.Delta)) % 360;
}
