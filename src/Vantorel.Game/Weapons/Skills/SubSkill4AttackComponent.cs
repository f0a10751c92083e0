namespace Vantorel.Weapons.Skills;

/// <summary>
/// A mover that a barrage shot may carry: it rises at its own speed and goes back to its pool five real seconds after
/// it came into play.
/// </summary>
public class SubSkill4AttackComponent : Component
{
    private const float LifeSeconds = 5;

    public float speed;
    public bool isActive;

    private Tween? lifeEnd;

    public SubSkill4AttackComponent Init()
    {
        isActive = false;
        return this;
    }

    /// <summary>Each life plans its own return, so that a copy taken back early is not sent away in its next one.</summary>
    protected override void OnEnabled()
    {
        isActive = true;
        lifeEnd = Tweens.Delay(LifeSeconds, () => this.Recycle());
    }

    protected override void OnDisabled()
    {
        lifeEnd?.Kill();
        lifeEnd = null;
    }

    protected override void Update()
    {
        if (isActive)
            Object.Position += Vector2.UnitY * speed * Time.Delta;
    }
}
