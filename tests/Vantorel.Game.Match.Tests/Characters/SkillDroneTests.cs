/*
 * Covers two drone skills: a wing that sweeps a beam and bursts when it dies, and a gunship that
 * grows in, fights and expires. The constructor sets up a wing with its state controller disabled,
 * so the tests drive the attack by hand through StartAttack and AttackUpdate. The gunship test
 * spawns its own from a pool and lets it run on stepped frames alone.
 */
using Vantorel.Characters.Drones;
using Vantorel.Characters.Enemies;
using Vantorel.Core.StateMachines;

namespace Vantorel.Tests.Characters;

public class SkillDroneTests : GameTest
{
    private readonly Skill08DroneBase wing;
    private readonly Skill08DroneAttack attack;

    public SkillDroneTests()
    {
        Content["Fixtures/Foe.yaml"] =
            "layer: Enemy\nCircleCollider: { radius: 0.2 }\nEnemyBase: { type: Enemy, hpMax: 1000 }";
        Restart();
        wing = Assets.Load<SceneObject>("Skills/Attacks/LeftWing").Copy().Require<Skill08DroneBase>();
        wing.Object.Require<StateController>().Enabled = false;
        attack = wing.Object.Require<Skill08DroneAttack>();
    }

    [Fact]
    public void A_wing_swings_its_beam_to_one_side_and_then_back_and_forth_across_twice_the_angle()
    {
        (attack.angleRotate, attack.rotateSpeed, attack.isSetToLeft) = (30, 60, false);
        wing.Object.Rotation = 45;
        attack.StartAttack();

        var turns = new List<float>();
        for (var frame = 1; frame <= 160; frame++)
        {
            Step();
            attack.AttackUpdate();
            turns.Add(wing.Object.Rotation);
        }

        // A degree a frame: half a second out to 30, then a whole second over to -30, then back.
        Assert.Equal(1, turns[0], 3);
        Assert.Equal(30, turns.Take(60).Max(), 1);
        Assert.Equal(-30, turns.Min(), 1);
        // 30 frames out and 60 across put the lowest angle near frame 90, which is index 89 in the
        // list.
        Assert.InRange(turns.IndexOf(turns.Min()), 88, 93);
        Assert.True(turns[^1] > 0);
    }

    [Fact]
    public void A_wing_bursts_on_everything_close_by_the_same_whatever_its_beam_does()
    {
        attack.SetDamage(5);
        var near = Assets.Load<SceneObject>("Fixtures/Foe").Copy(new Vector2(1, 0)).Require<EnemyBase>();
        var far = Assets.Load<SceneObject>("Fixtures/Foe").Copy(new Vector2(3, 0)).Require<EnemyBase>();
        near.Initalize();
        far.Initalize();
        Step();

        wing.Die();

        // The burst takes 200 hit points, 40 times the damage of 5, from the foe one unit away and
        // nothing from the one at three.
        Assert.Equal((800f, 1000f), (near.Hp, far.Hp));
    }

    [Fact]
    public void A_gunship_grows_into_place_fights_along_its_loop_and_dies_just_after_its_life_is_counted_out()
    {
        var template = Assets.Load<SceneObject>("Skills/Attacks/Gunship");
        template.CreatePool(1);
        var gunship = template.Require<Skill01DroneBase>().Spawn(Vector2.Zero);
        gunship.Object.LocalScale = Vector2.Zero;
        var beams = gunship.Skill01DroneAttack!.Skill01DroneAttackComponent;
        gunship.SetTimeLife(5);
        gunship.Initialize();

        Step(30);
        Assert.False(beams.lasers[0].Object.Active);
        Step(60);
        Assert.Equal(Vector2.One, gunship.Object.LocalScale);
        Assert.True(beams.lasers[0].Object.Active);

        // With the 90 frames already stepped this makes 298, just short of the 300 in a 5 s life;
        // four more pass it.
        Step(208);
        Assert.True(gunship.Object.Active);
        Step(4);
        Assert.False(gunship.Object.Active);
    }
}
