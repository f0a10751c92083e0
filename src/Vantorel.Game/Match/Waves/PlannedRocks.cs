/*
 * Writes one JSON object for each rock that plan.Rocks returns for the level and wave, in that
 * order. PlannedFile.Text supplies the array around them and keeps the result, so set the inputs
 * before reading it.
 */
using System.Text.Json;

namespace Vantorel.Match.Waves;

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
