namespace Vantorel.Weapons.Skills.Lasers;

/// <summary>
/// A beam of a skill: it grows from its own position along a direction, and its owner tells it in each frame whether
/// that frame burns. Its kinds decide what the beam stops at.
/// </summary>
public abstract class BaseLaser : Component
{
    protected const float BoxDepth = 0.1f;

    public LineRenderer? laserLine;
    public LayerMask layerTarget;
    public float size = 0.3f;
    public int maxLength = 20;

    /// <summary>Units a second that the beam grows by.</summary>
    public float speed = 40;
    public ParticleEmitter? hitEffect;
    public ParticleEmitter? muzzleEffect;
    public float damage;

    protected Vector2 boxSize;
    protected float percentSize;
    protected float curLength;

    public float CurLength
    {
        get => curLength;
        set => curLength = value;
    }

    public virtual void StartBeam()
    {
        laserLine?.startWidth = 0;
        percentSize = 1;
        curLength = 0;
    }

    /// <summary>Zeroes both widths, so that a beam whose object stays out is not drawn as a wedge.</summary>
    public void EndBeam()
    {
        if (laserLine is not null)
            (laserLine.startWidth, laserLine.endWidth) = (0, 0);
        curLength = 0;
    }

    /// <summary>One frame of the beam; damage is dealt only when <paramref name="isHit"/>.</summary>
    public abstract void Beaming(bool isHit);

    public void SetRadiusSize(float value) => size = value;

    public float GetRadiusSize() => size;

    public void SetDamage(float value) => damage = value;

    public void SetPercentSize(float value) => percentSize = value <= 0 ? 0 : value;

    public void SetMaxLength(int length) => maxLength = length;

    /// <summary>A negative length reaches full length at once; otherwise it grows, up to a step past the full.</summary>
    public void UpdateLength()
    {
        if (curLength < 0)
            curLength = maxLength;
        else if (curLength < maxLength)
            curLength += speed * Time.Delta;
    }

    protected void Widen()
    {
        if (laserLine is not null)
            (laserLine.startWidth, laserLine.endWidth) = (percentSize * size, percentSize * size);
        boxSize = new(size * percentSize, BoxDepth);
    }

    protected void ShowMuzzle()
    {
        if (muzzleEffect is null)
            return;
        if (!muzzleEffect.IsPlaying)
            muzzleEffect.Play();
        muzzleEffect.Object.Position = Object.Position;
        muzzleEffect.Object.LocalScale = new(size * percentSize);
    }

    protected void Draw(Vector2 tip) => laserLine?.SetPoints(Object.Position, tip);
}
