using Vantorel.Characters.Bosses;

namespace Vantorel.Match.Spawners;

/// <summary>A boss wave of a duel, whose boss has the health that the duel's strength calls for.</summary>
public sealed class SpawnBossPvP : SpawnBoss
{
    public DifficultMode difficult = DifficultMode.Medium;

    protected override DifficultMode Difficulty => difficult;

    /// <summary>Shares the health out evenly among the boss's parts.</summary>
    public void SetDataBoss(float hp, DifficultMode difficult)
    {
        this.difficult = difficult;
        var parts = bosses[(int)difficult - 1].Object.GetAllInChildren<PartBossBase>(includeInactive: true);
        foreach (var part in parts)
            part.hpMax = hp / parts.Count;
    }
}
