namespace Vantorel.Match.Stage;

/// <summary>Keeps the whole width of the field in view on a picture that is taller than usual.</summary>
public sealed class Camera189 : Component
{
    private const float TallRatio = 1.8f;
    private const float FieldHalfWidth = 3.6f;

    public required Camera cameraGameplay;

    public void Fit(Vector2 picture)
    {
        var ratio = picture.Y / picture.X;
        if (ratio > TallRatio)
            cameraGameplay.halfHeight = FieldHalfWidth * ratio;
    }

    protected override void OnCreate() => Fit(Screen.Size);
}
