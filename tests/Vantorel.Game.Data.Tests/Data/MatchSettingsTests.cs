using Vantorel.Data.Modes;
using Vantorel.Match.Levels;

namespace Vantorel.Tests.Data;

public class MatchSettingsTests : GameTest
{
    [Fact]
    public void Waves_are_taken_in_order_until_none_is_left_and_a_restart_brings_them_back()
    {
        WaveData[] waves = [new(), new()];
        var settings = SeasonGameData.Instance;
        settings.Setting(new GamePlayData(level: 1, waves));

        Assert.Equal([waves[0], waves[1], null], Enumerable.Range(0, 3).Select(_ => settings.GetNextWave()).ToArray());
        Assert.Equal((2, waves[1]), (settings.PassWave, settings.CurrentWaveData));

        settings.Restart();
        Assert.Equal((0, 2), (settings.PassWave, settings.LeftWave));
    }

    [Fact]
    public void Missing_waves_are_counted_in_the_total_but_never_queued()
    {
        var settings = SeasonGameData.Instance;
        settings.Setting(new GamePlayData(level: 3, [new WaveData(), null, new WaveData()]));
        Assert.Equal((3, 2, 1), (settings.TotalWave, settings.LeftWave, settings.PassWave));
        Assert.Equal((501, -1), (settings.SettingData.shipId, settings.SettingData.skinIndex));

        settings.Setting(new GamePlayData(level: 3, null));
        Assert.Equal((0, false, null), (settings.TotalWave, settings.HasNextWave, settings.GetNextWave()));
    }
}
