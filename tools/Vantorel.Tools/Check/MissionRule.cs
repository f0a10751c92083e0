/*
 * Compares, by reflection, the record type a mission is given with the type each of its checkers
 * reads, and then checks the books that group missions. ReceivedRecord and CheckedRecord climb the
 * inheritance chain to find the type argument of SimpleMission<> and MissionChecker<>. Breaches
 * joins the lines for single missions with those from BookBreaches, which adds DailyBreaches for a
 * daily book. The path is put in front by the caller for missions, and by the methods themselves
 * for books.
 */
using Vantorel.Missions;
using Vantorel.Missions.Books;

namespace Vantorel.Tools.Check;

/// <summary>
/// Each mission can count and be told apart from the others of its book: a checker that reads a record is bound to
/// a mission that receives that record, and nothing is bound that counts nothing.
/// </summary>
public sealed class MissionRule : IContentRule
{
    public IEnumerable<string> Breaches(LoadedContent content) =>
        content
            .All<Mission>()
            .SelectMany(each => Breaches(each.Value).Select(breach => $"{each.Path}: {breach}"))
            .Concat(content.All<MissionData>().SelectMany(each => BookBreaches(each.Path, each.Value)));

    private static IEnumerable<string> Breaches(Mission mission)
    {
        if (mission.TotalProgress < 1)
            yield return "its total must be at least 1";
        if (mission.id == -1)
            yield return "-1 marks an empty daily slot; give it another id";

        var received = ReceivedRecord(mission.GetType());
        // Integer and string missions expose their updates through typed members, while other
        // missions have theirs looked up by field name.
        var (updates, named) = mission switch
        {
            IntegerMission integer => (integer.onUpdate, "an integer mission"),
            StringMission text => (text.onUpdate, "a string mission"),
            _ => (UpdatesOf(mission), "this mission"),
        };
        foreach (var call in updates)
        {
            var read = CheckedRecord(call.GetType());
            // The types must be identical, so a checker of a base record type is refused as well.
            // When the mission receives no record, received is null and any checker that reads one
            // is reported. A call that reads no record moves on to the test of its interfaces.
            if (read is not null && read != received)
                yield return $"{call.GetType().Name} reads {read.Name}, which {named} never receives";
            else if (call is not (IMissionRecordChecker or Vantorel.Missions.Checkers.MissionChecker or IMissionHook))
                yield return $"{call.GetType().Name} is no checker";
        }
    }

    /// <summary>
    /// Missions are grouped by Id, and a group of three gives one line that states the count, not
    /// one line for each mission.
    /// </summary>
    private static IEnumerable<string> BookBreaches(string path, MissionData book) =>
        (
            from mission in book.missions
            group mission by mission.Id into same
            where same.Count() > 1
            select $"{path}: {same.Count()} missions have the id {same.Key}"
        ).Concat(book is DailyMissionData daily ? DailyBreaches(path, daily) : []);

    // The day's bar is cut into as many steps as the missions it asks for, and each milestone sits on one of them.
    private static IEnumerable<string> DailyBreaches(string path, DailyMissionData daily)
    {
        if (daily.dailyMissionRequire < 1)
            yield return $"{path}: dailyMissionRequire must be at least 1";
        foreach (var reward in daily.rewards)
        {
            // Both ends are allowed: with a bar of 5, milestones at 1 and 5 pass while 0 and 6 are
            // reported. A bar below 1 makes every milestone fail along with it.
            if (reward.progressRequire < 1 || reward.progressRequire > daily.dailyMissionRequire)
                yield return $"{path}: a milestone at {reward.progressRequire} lies off the bar of {daily.dailyMissionRequire}";
        }
    }

    /// <summary>
    /// Finds a public field named onUpdate by its name, so renaming that field in a mission class
    /// quietly turns its checks off: a missing field or a value of another type gives an empty
    /// array.
    /// </summary>
    private static Asset[] UpdatesOf(Mission mission) =>
        mission.GetType().GetField("onUpdate")?.GetValue(mission) as Asset[] ?? [];

    /// <summary>
    /// Starts at the mission's own type and goes up until a base is a closed SimpleMission&lt;&gt;.
    /// A class derived from SimpleMission&lt;R&gt; is passed over on the first turn and gives R on
    /// the second; without such a base the result is null.
    /// </summary>
    private static Type? ReceivedRecord(Type? mission)
    {
        for (; mission is not null; mission = mission.BaseType)
            if (mission.IsGenericType && mission.GetGenericTypeDefinition() == typeof(SimpleMission<>))
                return mission.GetGenericArguments()[0];
        return null;
    }

    private static Type? CheckedRecord(Type? checker)
    {
        for (; checker is not null; checker = checker.BaseType)
            if (
                checker.IsGenericType
                && checker.GetGenericTypeDefinition() == typeof(Vantorel.Missions.Checkers.MissionChecker<>)
            )
                return checker.GetGenericArguments()[0];
        return null;
    }
}
