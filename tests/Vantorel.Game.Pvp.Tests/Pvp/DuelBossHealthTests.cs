using Vantorel.Characters.Bosses;
using Vantorel.Match;
using Vantorel.Match.Spawners;

namespace Vantorel.Tests.Pvp;

public sealed class DuelBossHealthTests : GameTest
{
    [Fact]
    public void A_duel_boss_wave_gives_its_boss_the_health_of_the_players_range_shared_among_its_parts()
    {
        // Range 2 starts at 4000 and adds 2000 for each boss; the third special boss is fought on Hard.
        var wave = GameResource.PvpLevelData.CreatePvpBossWaveFromId(3, level: 2);
        var spawner = wave.WaveTemplate.GetAllInChildren<SpawnBossPvP>().Single();

        var parts = spawner.bosses[1].Object.GetAllInChildren<PartBossBase>(includeInactive: true);
        Assert.Equal(DifficultMode.Hard, spawner.difficult);
        Assert.Equal(10_000, parts.Sum(part => part.hpMax), tolerance: 0.5);
        Assert.Single(parts.Select(part => part.hpMax).Distinct());
    }
}
