/*
 * Checks ship weapons that own further objects: beam drones, a ripple whose bullets come one after
 * another, and a thunder carrier with two balls and a lightning. Each test brings the weapon into
 * play, interrupts or ends it by an evolve change, a destroyed ship, a win or a recycle, and then
 * looks at what is left of those objects.
 */
using Vantorel.Characters.Players;
using Vantorel.Characters.Players.Attacks;
using Vantorel.Core.Events;
using Vantorel.Weapons.Ships.Volleys;
using Vantorel.Weapons.Skills.Thunder;

namespace Vantorel.Tests.Weapons;

public class ShipWeaponTests : GameTest
{
    /// <summary>
    /// Puts a camera into the world for each test; the thunder balls stop by the edges of its view.
    /// </summary>
    public ShipWeaponTests() => Assets.Load<SceneObject>("Stage/Camera").Copy();

    [Fact]
    public void Ship_4_leads_a_beam_drone_for_each_evolve_level_and_a_ship_change_takes_them_away()
    {
        var craft = Assets.Load<SceneObject>("Ships/Skins/Ship04Skin0").Copy().Get<Player4Attack>()!;
        craft.OnSimulate(true);

        craft.SetLevelEvolve(2);
        Assert.Equal([new(-1.5f, 0.5f), new(1.5f, 0.5f)], craft.Drones.Select(drone => drone.Offset));
        // The array keeps hold of the two drones, since the craft's own list is empty after the
        // next change of level.
        var drones = craft.Drones.ToArray();

        craft.SetLevelEvolve(0);
        Assert.Empty(craft.Drones);
        Assert.All(drones, drone => Assert.False(drone.Alive));

        craft.SetLevelEvolve(1);
        var led = Assert.Single(craft.Drones);
        craft.Object.Destroy();
        Step();
        Assert.False(led.Alive);
    }

    [Fact]
    public void A_win_in_the_middle_of_a_ripple_leaves_none_of_its_later_bullets_to_come()
    {
        var ship = Assets.Load<SceneObject>("Ships/Preview").Copy().Get<PlayerBase>()!;
        Step();
        ship.ChangeShipIndex(1, playEfx: false);
        var craft = (ShipAttackDriver)ship.Attacker!;
        craft.PreloadStartIngame();
        craft.OnSimulate(true);
        craft.SetLevelEvolve(1); // the sweep of the first evolved form
        craft.SetLevelBullet(14);
        var ripple = craft.Object.GetAllInChildren<PlayerDelayShotComponent>().Single();
        var bullets = ripple.bullet.Object;
        var volley = ripple.atkPartten.BulletsAt(14).Length;
        Step();
        for (var frame = 0; frame < 120 && bullets.CountSpawned() == 0; frame++)
        {
            craft.Countdown();
            craft.Attack();
            Step();
        }

        var fired = bullets.CountSpawned();
        // The win has to fall inside the volley. With no bullet out, or with the last one already
        // fired, the count below could stay the same without the win having stopped anything.
        Assert.InRange(fired, 1, volley - 1);

        EventDispatcher.Instance.Dispatch(EventKey.WIN_GAME);
        Step(30);

        Assert.Equal(fired, bullets.CountSpawned());
        Assert.False(ripple.Object.Active);
    }

    [Fact]
    public void A_thunder_carrier_shares_out_its_damage_and_its_balls_part_to_the_edges_and_come_back_when_reused()
    {
        var template = Assets.Load<SceneObject>("Skills/Attacks/Bolt");
        template.CreatePool(1);
        var carrier = template.Get<Skill03Bullet>()!.Spawn(Vector2.Zero);
        (carrier.ballDamagePercent, carrier.lightningDamagePercent) = (0.5f, 0.2f);
        carrier.Initialize();
        carrier.SetDamage(100);
        // The shares are taken separately from the full 100, half for each ball and a fifth for
        // the lightning, so together they come to 120.
        Assert.Equal((50f, 50f, 20f), (carrier.leftBall.damage, carrier.rightBall.damage, carrier.lightning.damage));

        carrier.Shoot(0, Vector2.UnitY, 0);
        Step(60);

        // The view is 3.6 units to each side: a ball stops within its last step (9 units a second) of the point where
        // half a unit ahead of it leaves the view.
        Assert.False(carrier.leftBall.IsMoving || carrier.rightBall.IsMoving);
        // The stopping point is 3.6 - 0.5 = 3.1, and one frame's step is 9 / 60 = 0.15, which
        // gives the range from 3.1 to 3.25.
        Assert.InRange(carrier.leftBall.Object.Position.X, -3.25f, -3.1f);
        Assert.InRange(carrier.rightBall.Object.Position.X, 3.1f, 3.25f);

        carrier.Recycle();
        var again = template.Get<Skill03Bullet>()!.Spawn(Vector2.Zero);
        again.Initialize();
        Assert.Same(carrier, again);
        // The ball had stopped more than three units out, so its zero local position shows that it
        // was brought back to the carrier.
        Assert.Equal((Vector2.Zero, false), (again.rightBall.Object.LocalPosition, again.rightBall.IsMoving));
    }
}
