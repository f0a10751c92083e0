/*
 * Loads a rock file by name and drops its rocks by their delays. OnStarted raises the loading flag
 * and starts DelaySpawnRock, which sorts the rocks latest first and opens spawning after two
 * seconds. Update then has SpawnDue take due rocks from the end of the array, and when none remain
 * it lowers the flag and asks the match to check for a win.
 */
using Vantorel.Match.Records;
using Vantorel.Popups.Developer;

namespace Vantorel.Match.Spawners;

/// <summary>Drops the rocks of a rock file, each when its time has come.</summary>
public sealed class SpawnRockWave : Component
{
    private static readonly Vector2 Top = new(0, 8);

    public string nameData = "";

    private RockData[]? rockDatas;
    private int countRock;
    private bool enableSpawn;
    private float timeCounter;

    /// <summary>
    /// Integer division makes the steps: wave 7 gives 7 / 2 * 2 = 6, and wave 25 gives 25 / 10 * 4
    /// + 8 = 16.
    /// </summary>
    public static float GetBonusHp(int endlessWaveIndex) =>
        endlessWaveIndex <= 9 ? endlessWaveIndex / 2 * 2 : endlessWaveIndex / 10 * 4 + 8;

    protected override void OnStarted()
    {
        WaveLoading.Set(true);
        rockDatas = ReadLevelDataHelper.LoadRockData(nameData);
        // With no data no routine will run, so the flag is lowered and the win check made here, or
        // the wave would stay loading.
        if (rockDatas is null)
        {
            Logs.Log("Read Rock Data " + nameData + " is Null ");
            WaveLoading.Set(false);
            Battle.Match?.CheckWinWave();
            return;
        }

        StartRoutine(DelaySpawnRock());
        EventDispatcher.Instance.Dispatch(new EventKey.OnSpawnWave(rockDatas.Length, false));
    }

    protected override void Update()
    {
        if (!enableSpawn || !(TestLevelGobal.isTestLevel || Battle.IsPlaying))
            return;

        SpawnDue();
        timeCounter += Time.Delta;
    }

    private IEnumerable<Wait> DelaySpawnRock()
    {
        countRock = rockDatas!.Length;
        rockDatas = [.. rockDatas.OrderByDescending(rock => rock.delayTime)];
        yield return Wait.Seconds(2);
        enableSpawn = true;

        // An empty rock file has nothing to wait for.
        if (countRock == 0)
            SpawnDue();
    }

    private void SpawnDue()
    {
        while (countRock > 0 && rockDatas![countRock - 1].delayTime <= timeCounter)
        {
            Spawn(rockDatas[countRock - 1]);
            countRock--;
        }

        if (countRock > 0)
            return;

        // The flag must drop before the win check, since it keeps a wave from being cleared.
        WaveLoading.Set(false);
        enableSpawn = false;
        Battle.Match?.CheckWinWave();
    }

    private void Spawn(RockData rock)
    {
        // Rock types count from 1, so type 1 is the template at index 0.
        var template = GameResource.EnemyBasicResource.rocks[rock.type - 1];
        var data = TestLevelGobal.isTestLevel ? rock : rock.WithBonusHp(BonusHp());
        var copy = TestLevelGobal.isTestLevel
            ? TestLevelManger.Instance.SpawnEnemyAt(template, Top, Object)
            : Battle.Match!.gameLoader.SpawnEnemyAt(template, Top, Object);
        copy.SetInfor(data);
    }

    private static float BonusHp() =>
        !TestLevelGobal.isTestLevel && Battle.Mode == ModePlay.Endless ? GetBonusHp(PrefData.CurrentWaveEndless) : 0;
}
