using Vantorel.Characters.Enemies;
using Vantorel.Match;

namespace Vantorel.Weapons.Drones;

/// <summary>The ghost of drone 8: its head dives to a height and explodes there, hurting every enemy of the wave.</summary>
public class Drone8Clone : Component
{
    private const float SinkSeconds = 2;
    private static readonly Vector2 HeadStart = new(-0.2f, 0);

    public int currentLevel;
    public float explosionPosY = 2;
    public float hidePosY = -8;
    public float duration = 0.8f;
    public required SceneObject head;
    public SceneObject? explosionPattern;

    private Tween? cloneTween;
    private Tween? headTween;

    /// <summary>A tenth more for every level, on a base that suits the kind of enemy.</summary>
    public static float DamageTo(EnemyType type, int level) =>
        (level / 10f + 1)
        * type switch
        {
            EnemyType.Boss => 2,
            EnemyType.Rock => 50,
            _ => 75,
        };

    public void ApplyDamage(EnemyBase? enemy) => enemy?.TakeHit(DamageTo(enemy.type, currentLevel));

    protected override void OnCreate() => explosionPattern.CreatePool(1);

    protected override void OnEnabled()
    {
        Kill();
        cloneTween = Object.TweenMoveY(hidePosY, SinkSeconds);
        head.LocalPosition = HeadStart;
        headTween = head.TweenMove(new Vector2(Object.Position.X, explosionPosY), duration).OnComplete(Explode);
    }

    protected override void OnDisabled() => Kill();

    private void Explode()
    {
        explosionPattern?.Spawn(head.Position);
        if (Game.Optional?.gameLoader is { } loader)
        {
            // A blast may end the wave, and the list with it.
            foreach (var enemy in loader.Enemies.ToArray())
                ApplyDamage(enemy);
        }

        Object.Recycle();
    }

    private void Kill()
    {
        cloneTween?.Kill();
        headTween?.Kill();
    }
}
