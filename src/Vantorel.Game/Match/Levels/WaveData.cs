using Vantorel.Characters.Bosses;
using Vantorel.Characters.Enemies;
using Vantorel.Match.Records;
using Vantorel.Match.Spawners;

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

    /// <summary>The kinds that its enemy file names, so that their pools are made before the match.</summary>
    public List<int> indexBasicEnemies = [];

    /// <summary>The enemies that stand in its template.</summary>
    public List<EnemyBase> templateEnemies = [];
    public BossBase? boss;

    private EnemyData[]? enemyDatas;

    public string NameData => nameData;

    public List<int> IndexBasicEnemies
    {
        get => indexBasicEnemies;
        set => indexBasicEnemies = value;
    }

    public List<EnemyBase> TemplateEnemies
    {
        get => templateEnemies;
        set => templateEnemies = value;
    }

    public BossBase? Boss
    {
        get => boss;
        set => boss = value;
    }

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

    /// <summary>A copy of its template under the parent, with the enemy records handed to the spawner.</summary>
    public SceneObject SpawnTemplate(SceneObject parent)
    {
        if (enemyDatas is not { Length: > 0 })
            LoadEnemyMap();
        var copy = WaveTemplate.CopyInactive(parent);
        copy.GetInChildren<SpawnLevel>(includeInactive: true)?.Init(enemyDatas);
        copy.Active = true;
        return copy;
    }

    public void PreloadStartIngame()
    {
        LoadEnemyMap();
        if (type == WaveType.Boss)
            (
                boss ?? WaveTemplate.GetInChildren<SpawnBoss>(includeInactive: true)?.Bosses.FirstOrDefault()
            )?.PreloadStartIngame();
        if (type == WaveType.Rock)
        {
            foreach (var rock in GameResource.EnemyBasicResource.rocks)
                rock.PreloadStartIngame();
        }

        var catalogue = GameResource.EnemyBasicResource.enemes;
        foreach (var kind in KindsToPreload())
        {
            if (kind >= 0 && kind < catalogue.Length)
                catalogue[kind].PreloadStartIngame();
        }

        foreach (var enemy in templateEnemies)
            enemy?.PreloadStartIngame();
    }

    public WaveData Clone() =>
        new()
        {
            nameData = nameData,
            path = path,
            preName = preName,
            level = level,
            wave = wave,
            type = type,
            boss = boss,
            indexBasicEnemies = [.. indexBasicEnemies],
            templateEnemies = [.. templateEnemies],
        };

    // Levels are expanded from their recipes rather than listed, so the kinds are read from the records themselves.
    private IEnumerable<int> KindsToPreload() =>
        indexBasicEnemies.Count > 0
            ? indexBasicEnemies
            : (enemyDatas ?? []).Select(data => data.statData.typeEnemy).Distinct();
}
