/*
 * A MissionListener starts every current mission and then raises OnMissionInit, and the test holds
 * that moment between two frame counts.
 */
using Vantorel.Core.Events;
using Vantorel.Missions;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Missions;

public sealed class MissionStartupTests : DataTest
{
    [Fact]
    public void Half_a_second_into_a_scene_every_current_mission_listens_and_the_missions_are_announced()
    {
        GameResource.QuestData.LoadFromJson("");
        var current = GameResource
            .QuestData.GetAllMissionData()
            .SelectMany(book => book.GetCurrentMissions(false, false))
            .ToList();
        var idle = current.Where(mission => !mission.Active).ToList();
        Assert.NotEmpty(idle);
        Listen(EventKey.OnMissionInit, "ready");

        new SceneObject("missions").Add<MissionListener>();
        // At 60 frames a second, 28 frames are 0.47 s and still too early, while 32 are 0.53 s and
        // past the half second.
        Step(28);
        Assert.Empty(Heard);
        Assert.All(idle, mission => Assert.False(mission.Active));

        Step(4);
        Assert.Equal(["ready"], Heard);
        Assert.All(current, mission => Assert.True(mission.Active, mission.Name));
    }
}
