namespace Vantorel.Match.Levels;

public enum WaveType
{
    Enemy,
    Rock,
    Boss,
}

/// <summary>One wave of a level: the template that spawns it and the file that lists its enemies.</summary>
public class WaveData
{
    public string nameData = "";
    public string path = "Levels/";
    public string preName = "Level";
    public int level;
    public int wave;
    public WaveType type;

    // TODO(match): the preload lists, the enemy records, WaveTemplate, SpawnTemplate, LoadEnemyMap, PreloadStartIngame and Clone

    public string NameData => nameData;

    public string GetPath() => FormattableString.Invariant($"{preName}{level}-{wave}");
}
