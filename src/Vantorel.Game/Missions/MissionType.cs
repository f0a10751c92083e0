/*
 * Sorts missions by kind, which selects their reward bonus and tracking.
 */
namespace Vantorel.Missions;

public enum MissionType
{
    Achievement = 0,
    DailyQuest = 1,
    Collect = 2,
    Video = 3,
    Others = 4,
}
