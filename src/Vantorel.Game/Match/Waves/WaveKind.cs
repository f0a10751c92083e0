namespace Vantorel.Match.Waves;

/// <summary>An enemy kind as the recipes use it: how it fires. Kinds come into the campaign in the order listed.</summary>
public sealed class WaveKind
{
    /// <summary>Its index in the enemy catalogue.</summary>
    public int enemy;

    /// <summary>Seconds between its shots on the first level; 0 for one that never fires.</summary>
    public float fire = 3;
    public float bulletSpeed = 3;
    public int point = 10;
}
