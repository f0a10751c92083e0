namespace Vantorel.Characters.Enemies;

/// <summary>Tumbles a rock's picture. It sits below the rock's root, which falls along its own axis.</summary>
public sealed class RotateRock : Component
{
    public required SceneObject sprite;
    public float minSpeed;
    public float maxSpeed;

    private float speed;

    protected override void OnEnabled()
    {
        Object.LocalRotation = Rng.Cosmetic.Range(0, 360);
        speed = Rng.Cosmetic.Range(minSpeed, maxSpeed);
    }

    protected override void Update() => sprite.LocalRotation += speed * Time.Delta;
}
