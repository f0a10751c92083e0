using System.Text;
using System.Text.Json;

namespace Vantorel.Match.Waves;

/// <summary>A level file that is written from the campaign's recipe when it is first read, rather than shipped.</summary>
public abstract class PlannedFile : Asset
{
    public required CampaignPlan plan;
    public int level;
    public int wave;

    /// <summary>In the level files' own form.</summary>
    public string Text => field ??= Write();

    protected abstract void WriteElements(Utf8JsonWriter json);

    private string Write()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartArray();
            WriteElements(json);
            json.WriteEndArray();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}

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

/// <summary>When and how each enemy of a wave enters, and how it moves afterwards.</summary>
public sealed class PlannedMoves : PlannedFile
{
    public int sways;

    protected override void WriteElements(Utf8JsonWriter json)
    {
        foreach (var enemy in plan.Wave(level, wave, sways))
        {
            var move = enemy.moveData;
            json.WriteStartObject();
            json.WriteBoolean("loopPath", move.loopPath);
            json.WriteBoolean("isCuver", move.isCuver);
            json.WriteNumber("delayTimeStart", move.delayTimeStart);
            json.WriteNumber("durationMove", move.durationMove);
            json.WriteBoolean("hitToFly", move.hitToFly);
            json.WriteNumber("durationHit", move.durationHit);
            json.WriteBoolean("jumpToChar", move.jumpToChar);
            json.WriteNumber("delayJump", move.delayJump);
            json.WriteBoolean("moveToChar", move.moveToChar);
            json.WriteNumber("durationMoveToChar", move.durationMoveToChar);
            json.WriteNumber("totalPaths", move.totalPaths.Length);
            foreach (var (index, point) in move.totalPaths.Index())
            {
                json.WriteNumber(FormattableString.Invariant($"x{index}"), point.X);
                json.WriteNumber(FormattableString.Invariant($"y{index}"), point.Y);
            }

            json.WriteBoolean("isSquidMove", move.isSquidMove);
            json.WriteNumber("timeDelayMoveSquid", move.timeDelayMoveSquid);
            json.WriteNumber("durationSquidMove", move.durationSquidMove);
            json.WriteNumber("durationBetweentSquidMove", move.durationBetweentSquidMove);
            json.WriteBoolean("isMoveRound", move.isMoveRound);
            json.WriteBoolean("isLoopMoveAroud", move.isLoopMoveAroud);
            json.WriteNumber("delayStartMoveAround", move.delayStartMoveAround);
            json.WriteNumber("delayNextMoveAround", move.delayNextMoveAround);
            json.WriteNumber("nextSwad", (int)move.nextSwad);
            json.WriteBoolean("isSwapped", move.isSwapped);
            json.WriteNumber("isNewApear", move.isNewAppear);
            json.WriteEndObject();
        }
    }
}

/// <summary>The rocks of a rock wave.</summary>
public sealed class PlannedRocks : PlannedFile
{
    protected override void WriteElements(Utf8JsonWriter json)
    {
        foreach (var rock in plan.Rocks(level, wave))
        {
            json.WriteStartObject();
            json.WriteNumber("x", rock.x);
            json.WriteNumber("percentDrop", rock.percentDrop);
            json.WriteNumber("point", rock.point);
            json.WriteNumber("type", rock.type);
            json.WriteNumber("hp", rock.hp);
            json.WriteNumber("speed", rock.speed);
            json.WriteNumber("delayTime", rock.delayTime);
            json.WriteEndObject();
        }
    }
}
