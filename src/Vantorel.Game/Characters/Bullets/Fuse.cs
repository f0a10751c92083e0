namespace Vantorel.Characters.Bullets;

/// <summary>A timer that goes off once. Bullets use it in place of a routine, which would cost memory with every shot.</summary>
public struct Fuse(float seconds)
{
    private float left = seconds;

    public bool IsLit { get; private set; } = true;

    /// <summary>Burns for this frame or physics step, and tells whether that set it off.</summary>
    public bool Burn() => Burn(Time.Delta);

    public bool Burn(float delta)
    {
        if (!IsLit || (left -= delta) > Time.Tolerance)
            return false;

        IsLit = false;
        return true;
    }
}
