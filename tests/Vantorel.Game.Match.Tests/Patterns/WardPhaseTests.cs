using Vantorel.Characters.Bosses;
using Vantorel.Patterns.MiniBosses;

namespace Vantorel.Tests.Patterns;

/// <summary>The ward of the tower mini-boss: shown, and its parts unhurt, for exactly its duration.</summary>
public class WardPhaseTests : GameTest
{
    [Fact]
    public void Shots_do_nothing_while_the_ward_stands_and_hurt_again_once_it_falls()
    {
        var warden = Assets.Load<SceneObject>("MiniBosses/MiniBoss09/Medium").Copy();
        var guard = warden.FindDescendant("guard")!.Get<MiniBoss9Component2>()!;
        var (ward, knight) = (warden.FindDescendant("ward")!, warden.FindDescendant("knight")!.Get<PartBossBase>()!);
        (guard.duration, guard.fireRate) = (1, 0);
        warden.Get<MiniBossBase>()!.Initalize();
        knight.Initalize();
        var mover = (BossMove)knight.Mover;
        // A boss part takes no hits while it flies in, so the ward is only tried once it has arrived.
        for (var frame = 0; frame < 600 && (mover.IsMoveAppear() || mover.CanAppear()); frame++)
            Step();
        Assert.False(mover.IsMoveAppear() || mover.CanAppear());
        var full = knight.Hp;

        var start = Time.Now;
        guard.Initalize();
        guard.Attack();
        Step();
        Assert.True(ward.Active);
        knight.TakeHit(10);
        Assert.Equal(full, knight.Hp);

        while (guard.IsAttacking && Time.Now - start < 5)
        {
            Step();
            if (guard.IsAttacking)
                Assert.True(ward.Active && knight.Hp == full);
        }

        Assert.InRange(Time.Now - start, 0.95f, 1.05f);
        Assert.False(ward.Active);
        knight.TakeHit(10);
        Assert.Equal(full - 10, knight.Hp);
    }
}
