using Vantorel.Characters.Bullets;

namespace Vantorel.Weapons.Skills;

/// <summary>
/// A weaving shot. At the first destroying border it touches it turns back toward the bottom of the field, hitting
/// harder, and for a second after that no border can end it.
/// </summary>
public class SubSkill9AttackComponent : BulletBase
{
    private const float ProtectedSeconds = 1;
    private const float Homing = 5;
    private static readonly Vector2 Bottom = new(0, -10);

    public int angleCount;
    public int speedSin = 1;
    public float speedMove = 0.5f;
    public float radiusSin = 1;
    public bool isTurnBack;
    public float turnBackDamage;

    private Vector2 firstPos;
    private float protectedTime;

    public bool IsTurnBack => isTurnBack;

    public void Initialize(int angle, float speed, int sinSpeed, float sinRadius)
    {
        (angleCount, speedMove, speedSin, radiusSin) = (angle, speed, sinSpeed, sinRadius);
        firstPos = Object.Position;
        isTurnBack = false;
        protectedTime = 0;
    }

    public void SetTurnBackDamage(float value) => turnBackDamage = value;

    protected override void Update()
    {
        if (isTurnBack)
        {
            Object.Position = Vector2.Lerp(Object.Position, Bottom, Math.Clamp(Time.Delta * Homing, 0, 1));
            return;
        }

        angleCount += speedSin;
        var sway = radiusSin * MathF.Sin(angleCount * MathF.PI / 180);
        Object.Position = new(firstPos.X + sway, Object.Position.Y + speedMove * Time.Delta);
    }

    protected override void OnCollisionDestroy()
    {
        if (!isTurnBack)
        {
            isTurnBack = true;
            protectedTime = Time.Now + ProtectedSeconds;
            SetDamage(turnBackDamage);
        }
        else if (Time.Now > protectedTime)
            base.OnCollisionDestroy();
    }
}
