using System.Text.Json;

namespace Vantorel.Match.Waves;

/// <summary>The kinds, health, drops, shields and guns of an enemy wave.</summary>
public sealed class PlannedStats : PlannedFile
{
    /// <summary>Counted from 1 among the swaying waves of the level; 0 for a wave that holds still.</summary>
    public int sways;

    protected override void WriteElements(Utf8JsonWriter json)
    {
        foreach (var enemy in plan.Wave(level, wave, sways))
        {
            var (stat, attack) = (enemy.statData, enemy.attackData);
            json.WriteStartObject();
            json.WriteNumber("Hp", stat.hp);
            json.WriteNumber("percentDrop", stat.percentDrop);
            json.WriteNumber("point", stat.point);
            json.WriteBoolean("isFire", attack.isFire);
            json.WriteBoolean("isLoop", attack.isLoop);
            json.WriteNumber("timeLoop", attack.timeLoop);
            json.WriteNumber("delayStartFire", attack.delayStartFire);
            json.WriteNumber("speedBullet", attack.speedBullet);
            json.WriteNumber("typeEnemy", stat.typeEnemy);
            json.WriteNumber("dropType", stat.dropType);
            json.WriteNumber("dropBonusEnemy", stat.dropBonusEnemy);
            json.WriteBoolean("isShield", stat.isShield);
            json.WriteNumber("timeDelayShield", stat.timeDelayShield);
            json.WriteEndObject();
        }
    }
}
