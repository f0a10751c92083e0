/*
 * Checks that clearing the field deactivates loose bullets without raising their destroy event,
 * while a bullet spawned under a carrier stays active and keeps following it. The constructor
 * supplies its content as in-memory YAML, restarts so that the text is what gets loaded, and pools
 * four bullets, enough for the three loose ones and the carried one.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Tests.Characters;

public class GraphicManagerTests : GameTest
{
    private readonly GraphicManager manager;
    private readonly FrontBullet bullet;

    public GraphicManagerTests()
    {
        Content["Fixtures/Bullet.yaml"] = "Body: {}\nFrontBullet: { targetTypes: [Player] }";
        Content["Fixtures/Field.yaml"] =
            "GraphicManager: { enemyBullet: Fixtures/Bullet, appearEnemyFx: Fixtures/Bullet }";
        Restart();
        manager = Assets.Load<SceneObject>("Fixtures/Field").Copy().Require<GraphicManager>();
        bullet = Assets.Load<SceneObject>("Fixtures/Bullet").Require<FrontBullet>();
        bullet.CreatePool(4);
    }

    [Fact]
    public void Clearing_the_field_puts_its_bullets_back_quietly_and_leaves_those_carried_by_others()
    {
        var ended = 0;
        var loose = Enumerable.Range(0, 3).Select(x => manager.GetBullet(bullet, new Vector2(x, 1))).ToList();
        loose.ForEach(each => each.onDestroy.AddListener(_ => ended++));
        var carrier = new SceneObject("carrier") { Position = new(2, 2) };
        var carried = manager.GetBullet(bullet, carrier, new Vector2(0, 1));

        // The carried bullet has offset (0, 1), so moving the carrier to (-1, 0) must bring it to
        // (-1, 1).
        carrier.Position = new(-1, 0);
        manager.ClearAllBullets();

        Assert.All(loose, each => Assert.False(each.Object.Active));
        Assert.Equal((0, 1), (ended, bullet.Object.CountSpawned()));
        Assert.Equal((true, new Vector2(-1, 1)), (carried.Object.Active, carried.Object.Position));

        manager.ClearAllBullets();
        Assert.Equal(1, bullet.Object.CountSpawned());
    }
}
