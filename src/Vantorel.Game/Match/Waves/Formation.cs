namespace Vantorel.Match.Waves;

/// <summary>What an enemy does once it is in place, beyond firing.</summary>
public enum SlotMove
{
    Hold,
    Jump,
    HitToFly,
    Chase,
    Squid,
    Dive,
    Swap,

    /// <summary>Flies its path over and over; the path should end where it begins.</summary>
    Loop,
    Teleport,
    GrowIn,
}

/// <summary>One enemy of a formation: its way into the field and what it does there.</summary>
public sealed class FormationSlot
{
    /// <summary>In the field, from its entry to its place.</summary>
    public Vector2[] path = [];

    /// <summary>Seconds after the wave begins.</summary>
    public float delay;
    public float duration = 2;
    public bool curve = true;

    /// <summary>Escorts are of the wave's second kind, and may carry a shield.</summary>
    public bool escort;
    public bool shield;
    public SlotMove move;
}

/// <summary>A hand-made arrangement of enemies, which the level recipes fill with kinds.</summary>
public sealed class Formation : Asset
{
    public FormationSlot[] slots = [];

    /// <summary>A grid or line that reads best when the whole wave sways.</summary>
    public bool sways;
}
