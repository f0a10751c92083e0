namespace Vantorel.Characters;

/// <summary>Something that bullets can damage.</summary>
public interface ITakeHit
{
    void TakeHit(float damage);

    void Destroy();

    /// <summary>Where the effects of a hit are shown.</summary>
    SceneObject Transform();
}
