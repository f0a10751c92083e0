/*
 * Spawns a wave's enemies from timed records. Init must hand over the records before OnStarted,
 * which raises the loading flag and starts DelaySpawnEnemy. That routine sorts the records and,
 * after two seconds in all, lets Update call SpawnDue, which takes records off the end of the
 * array as their delays pass. The flag drops once none are left. Enemies already in the template
 * need no spawning and are only registered with the match.
 */
using Vantorel.Characters.Bosses;
using Vantorel.Characters.Enemies;
using Vantorel.Match.Records;
using Vantorel.Popups.Developer;

namespace Vantorel.Match.Spawners;

/// <summary>Brings in the enemies of a wave's records, each when its time has come, and those placed in the template.</summary>
public sealed class SpawnLevel : Component
{
    private const float MaxDelay = 1000;
    private const float ClampedDelay = 0.5f;
    private static readonly Vector2 OffField = new(10, 10);

    public EnemyBase[] enemiesInTemplate = [];

    private EnemyData[]? enemyDatas;
    /// <summary>
    /// Records still to enter; the next one is at this count minus 1.
    /// </summary>
    private int countEnemySpawn;
    private bool enableSpawn;
    private float timeCounter;

    public EnemyBase[] EnemiesInTemplate => enemiesInTemplate;

    /// <summary>Waves of the endless mode grow tougher in steps.</summary>
    public static float GetBonusHp(int endlessWaveIndex) =>
        endlessWaveIndex <= 9 ? endlessWaveIndex / 3 * 2 : endlessWaveIndex / 10 + 6;

    public void Init(EnemyData[]? datas) => enemyDatas = datas;

    protected override void OnStarted()
    {
        var records = enemyDatas?.Length ?? 0;
        if (records > 0)
        {
            WaveLoading.Set(true);
            StartRoutine(DelaySpawnEnemy());
        }
        else
        {
            // A boss wave stands in its template and has no records; only a wave with neither is a mistake.
            if (enemiesInTemplate.Length == 0)
                Log.Error(
                    FormattableString.Invariant(
                        $"_1_enemyData {enemyDatas}, enemyDataLength {enemyDatas?.Length ?? -1}, NO spawn enemy"
                    )
                );
            WaveLoading.Set(false);
        }

        if (!TestLevelGobal.isTestLevel)
            Battle.Match?.gameLoader.Enemies.AddRange(enemiesInTemplate);
        if (countEnemySpawn == 0)
            WaveLoading.Set(false);

        EventDispatcher.Instance.Dispatch(
            new EventKey.OnSpawnWave(records + enemiesInTemplate.Length, enemiesInTemplate.FirstOrDefault() is BossBase)
        );

        // A wave with nothing in it would never be cleared.
        if (records + enemiesInTemplate.Length == 0)
            Battle.Match?.CheckWinWave();
    }

    protected override void Update()
    {
        if (!enableSpawn || !(TestLevelGobal.isTestLevel || Battle.IsPlaying))
            return;

        // Spawning comes before the clock moves, so a delay of 0 enters on the first active frame.
        // The clock stands still while the match is not playing.
        SpawnDue();
        timeCounter += Time.Delta;
    }

    private IEnumerable<Wait> DelaySpawnEnemy()
    {
        countEnemySpawn = enemyDatas!.Length;
        // The latest comes first, so delays 0, 5, 2 become 5, 2, 0 and the earliest is taken from
        // the end. This builds a new array, leaving the order of the one given to Init alone.
        enemyDatas = [.. enemyDatas.OrderByDescending(data => data.moveData.delayTimeStart)];
        yield return Wait.Seconds(1);

        EventDispatcher.Instance.Dispatch(new EventKey.OnWaveLoaded(enemyDatas));
        yield return Wait.Seconds(1);
        enableSpawn = true;
    }

    /// <summary>Every record whose time has come enters in the same frame.</summary>
    private void SpawnDue()
    {
        while (countEnemySpawn > 0)
        {
            var record = enemyDatas![countEnemySpawn - 1];
            // Such a delay would hold the wave in loading for many minutes. It sorts to the front
            // and so is reached last: with delays 2, 5 and 1500, the third is cut to 0.5 and
            // enters in the same frame as the second.
            if (record.moveData.delayTimeStart > MaxDelay)
            {
                Log.Error(
                    FormattableString.Invariant(
                        $"==-=== Abnormal enemy delaytime to spawn: {record.moveData.delayTimeStart}"
                    )
                );
                record.moveData.delayTimeStart = ClampedDelay;
            }

            if (record.moveData.delayTimeStart > timeCounter)
                return;

            Spawn(record);
            countEnemySpawn--;
        }

        WaveLoading.Set(false);
        enableSpawn = false;
    }

    private void Spawn(EnemyData record)
    {
        var template = GameResource.EnemyBasicResource.enemes[record.statData.typeEnemy];
        var stat = TestLevelGobal.isTestLevel ? record.statData : record.statData.WithBonusHp(BonusHp());
        var enemy = TestLevelGobal.isTestLevel
            ? TestLevelManger.Instance.SpawnEnemyAt(template, new Vector2(10, 0), Object)
            : Battle.Match!.gameLoader.SpawnEnemyAt(template, OffField, Object);
        enemy.SetInfor(stat, record.moveData, record.attackData);
    }

    /// <summary>
    /// The steps come from integer division: wave 7 gives 7 / 3 * 2 = 4, and wave 25 gives 25 / 10
    /// + 6 = 8.
    /// </summary>
    private static float BonusHp() => Battle.Mode == ModePlay.Endless ? GetBonusHp(PrefData.CurrentWaveEndless) : 0;
}
