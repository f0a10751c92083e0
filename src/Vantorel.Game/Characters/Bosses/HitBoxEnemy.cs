namespace Vantorel.Characters.Bosses;

/// <summary>A spot where a boss's part can be hit, weak or armoured by its factor.</summary>
public sealed class HitBoxEnemy : Component, ITakeHit
{
    public float mutilHit = 1;

    private Action<float>? onHit;

    public float MutilHit
    {
        get => mutilHit;
        set => mutilHit = value;
    }

    public void AddOnHit(Action<float> callback) => onHit += callback;

    public void RemoveOnHit(Action<float> callback) => onHit -= callback;

    public void TakeHit(float damage) => onHit?.Invoke(mutilHit * damage);

    public void Destroy() { }

    public SceneObject Transform() => Object;
}
