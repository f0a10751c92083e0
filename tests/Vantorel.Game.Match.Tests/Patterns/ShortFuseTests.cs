/*
 * Runs two mini-boss scenes on the game clock and checks what a player would notice: bursts,
 * deaths and lost health. Both tests copy a loaded scene, find its boss by name and step frame by
 * frame until an event shows or a time limit passes. An assertion straight after the wait tells
 * those two outcomes apart, so a scene that never moves fails there and not in a later count.
 */
using Vantorel.Characters.Bosses;
using Vantorel.Characters.Bullets;
using Vantorel.Patterns.MiniBosses;

namespace Vantorel.Tests.Patterns;

public class ShortFuseTests : GameTest
{
    [Theory]
    [InlineData(false, false, 16, 1)]
    [InlineData(false, true, 0, 0)] // shot dead and put away while it dives: no burst, and no second death
    [InlineData(true, false, 0, 1)] // silent: it dives and dies all the same, but bursts into nothing
    public void It_bursts_and_dies_at_the_end_of_its_dive(bool silent, bool goneOnTheWay, int shards, int deaths)
    {
        var field = Assets.Load<SceneObject>("MiniBosses/Stage/MiniBoss11").Copy();
        var bomb = field.FindDescendant("boss")!.Get<MiniBossBase>()!;
        // The flag must be set before the first step, so that it already holds when the dive ends.
        foreach (var pattern in field.GetAllInChildren<MiniBoss11Component1>())
            pattern.slient = silent;
        var died = 0;
        bomb.AddOnDie(() => died++);

        var start = Time.Now;
        while (bomb.Object.Position.Y > 4.1f && Time.Now - start < 10)
            Step();
        Assert.True(bomb.Object.Position.Y <= 4.1f, "it never dived");
        if (goneOnTheWay)
            bomb.Object.Active = false;
        // At 60 frames a second this is 4 s, time for the burst and the death to happen.
        Step(240);

        var flying = GraphicManager
            .Instance.Object.GetAllInChildren<FrontBullet>()
            .Count(b => b.Object.ActiveInHierarchy);
        Assert.Equal(shards, flying);
        Assert.Equal(deaths, died);
    }
}

public class TowerWardTests : GameTest
{
    [Fact]
    public void While_the_ward_is_up_no_hit_tells_and_afterwards_hits_tell_again()
    {
        var field = Assets.Load<SceneObject>("MiniBosses/Stage/MiniBoss09").Copy();
        var warden = field.FindDescendant("boss")!.Get<MiniBossBase>()!;
        var ward = field.FindDescendant("ward")!;
        var part = warden.parts[0];

        var start = Time.Now;
        while (!ward.Active && Time.Now - start < 20)
            Step();
        Assert.True(ward.Active, "the ward never rose");
        // Read once, before the warded hit: the final check of exactly 50 less also shows that the
        // earlier hit was not merely put off.
        var before = part.Hp;
        part.TakeHit(50);
        Step();
        Assert.Equal(before, part.Hp);

        while (ward.Active && Time.Now - start < 30)
            Step();
        Assert.False(ward.Active);
        part.TakeHit(50);
        Step();
        Assert.Equal(before - 50, part.Hp);
    }
}
