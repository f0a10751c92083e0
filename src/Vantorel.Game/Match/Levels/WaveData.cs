using Vantorel.Match.Records;

namespace Vantorel.Match.Levels;

public enum WaveType
{
    Enemy,
    Rock,
    Boss,
}

/// <summary>One wave of a level: the template that spawns it and the file that lists its enemies.</summary>
public class WaveData : IIngamePreloadable
{
    /// <summary>The name of its level files; empty for a wave without enemy records.</summary>
    public string nameData = "";
    public string path = "Levels/";
    public string preName = "Level";
    public int level;
    public int wave;
    public WaveType type;

    private EnemyData[]? enemyDatas;

    // TODO(match): the preload lists and SpawnTemplate

    public string NameData => nameData;

    public SceneObject WaveTemplate => field ??= Assets.Load<SceneObject>(path + GetPath());

    public string GetPath() => FormattableString.Invariant($"{preName}{level}-{wave}");

    public void LoadEnemyMap()
    {
        if (nameData.Length == 0)
            return;

        enemyDatas = ReadLevelDataHelper.LoadEnemyData(nameData);
        if (enemyDatas is null)
            Logs.LogError("Read Enemy Data " + nameData + " is Null");
    }

    public void PreloadStartIngame() => LoadEnemyMap();

    public WaveData Clone() =>
        new()
        {
            nameData = nameData,
            path = path,
            preName = preName,
            level = level,
            wave = wave,
            type = type,
        };
}
