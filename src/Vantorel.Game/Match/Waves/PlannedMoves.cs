/*
 * Writes a wave's entries and movements as JSON, one object for each enemy that plan.Wave returns,
 * in that order. PlannedFile.Text calls WriteElements inside an open array and keeps the result.
 * PlannedStats makes the same plan.Wave call, so give both the same level, wave and sways if their
 * entries are to describe the same enemies.
 */
using System.Text.Json;

namespace Vantorel.Match.Waves;

/// <summary>When and how each enemy of a wave enters, and how it moves afterwards.</summary>
public sealed class PlannedMoves : PlannedFile
{
    /// <summary>
    /// Set before Text is first read; a later change does not reach the text already kept.
    /// </summary>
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
            // Two points (1, 2) and (3, 4) give totalPaths 2, then x0 1, y0 2, x1 3, y1 4; an
            // empty path gives 0 and no coordinates.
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
            // The key is spelled apart from the member, and the value is a number despite the
            // name.
            json.WriteNumber("isNewApear", move.isNewAppear);
            json.WriteEndObject();
        }
    }
}
