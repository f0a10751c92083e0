namespace Vantorel.Match.Records;

/// <summary>What a level file says of anything that can be shot down.</summary>
public class ObjectIngameData
{
    public float hp;

    /// <summary>The chance of a random drop, in percent.</summary>
    public int percentDrop;
    public int point;
}
