/*
 * Checks the side maps for drones and ships, whose creators lay out node views along a path. A
 * view takes a level through SetModel, and Show then decides whether it is open from campaign
 * progress and from what the player owns. The helpers stage a map first and set that player state
 * afterwards, in the shared PrefData and GameResource. An open node is recognised by its hidden
 * lock, its pressable button and its playing animation.
 */
using Vantorel.Match;
using Vantorel.Match.SideModes;
using Vantorel.UI.Maps;

namespace Vantorel.Tests.UI;

public class SideMapTests : UiTest
{
    /// <summary>
    /// The defaults here are what tests compare against: the name reads Template and the lock is
    /// visible until a level is shown. The halo does not play by itself, so finding it playing
    /// proves that the view started it.
    /// </summary>
    private const string Map = """
        Rect: { size: [720, 300] }
        DroneLevelCreator: { tweenPath: path, template: node, layout: path }
        children:
          path: { Rect: { size: 1 }, WaypointPath: { points: [[0, 0]] } }
          node:
            active: false
            Rect: { size: 100 }
            DroneLevelView: { levelName: name, droneIcon: icon, lockElement: locked, selectButton: button, animations: [halo] }
            children:
              halo: { Image: {}, LoopingTween: { scale: 1.5, duration: 0.4, autoPlay: false } }
              icon: { Image: { sprite: Art/Maps/Nodes/Skull } }
              locked: { Image: {} }
              name: { Text: { text: Template } }
              button: { extends: Kit/Buttons/Bare }
        """;

    /// <summary>
    /// Makes one difficulty for each ship id passed, repeats included. The name ends up in the
    /// translation key Mission/drone_level_1.
    /// </summary>
    private static DroneLevelCollection.LevelData Level(int levelRequire, int drone, params int[] ships) =>
        new()
        {
            name = "drone_level_1",
            level = 1,
            levelRequire = levelRequire,
            droneRequire = drone,
            difficultDatas = [.. ships.Select(ship => new DroneLevelCollection.DifficultData { shipRequire = ship })],
        };

    private static int OwnedDrone => GameResource.ShipData.drones[0].id;

    /// <summary>
    /// The last ship, which Staged does not unlock; the tests rely on a new player not owning it.
    /// </summary>
    private static int LockedShip => GameResource.ShipData.ships[^1].id;

    // Staged first: a new stage begins a new player.
    private T Staged<T>(string yaml, int campaignWon)
        where T : class
    {
        var staged = Stage<T>(yaml);
        PrefData.UnlockLevelCampain = campaignWon;
        // Makes OwnedDrone and ship 501 true to their use in the tests. It has to follow Stage,
        // which would otherwise reset them.
        GameResource.ShipData.drones[0].Unlock();
        GameResource.ShipData.GetShipById(501)!.Unlock();
        return staged;
    }

    private static Vector2[] Points<T>(SideLevelCreator<T> map, params float[][] points)
        where T : Component => [.. points.Select(point => map.layout.Object.ToWorld(new Vector2(point[0], point[1])))];

    /// <summary>
    /// With four campaign levels won, a level that requires 5 is open and one that requires 6 is
    /// not. The path has a single point, so level 1 is the only node.
    /// </summary>
    private DroneLevelView Node(DroneLevelCollection.LevelData? level)
    {
        var map = Staged<DroneLevelCreator>(Map, campaignWon: 4);
        map.CreateFormPath(Points(map, [0, 0]));
        var view = map.GetLevelDislay(1)!;
        view.SetModel(level).Show();
        return view;
    }

    /// <summary>
    /// The first row meets all three conditions, and each other row breaks exactly one, so none of
    /// them can be ignored without a failure.
    /// </summary>
    public static TheoryData<int, bool, bool, bool> Requirements =>
        new()
        {
            // levelRequire, owned drone, an owned ship among the difficulties, open
            { 5, true, true, true },
            { 6, true, true, false },
            { 5, true, false, false },
            { 5, false, true, false },
        };

    [Theory]
    [MemberData(nameof(Requirements))]
    public void A_drone_level_opens_with_the_campaign_its_drone_and_one_of_its_ships(
        int levelRequire,
        bool ownedDrone,
        bool ownedShip,
        bool open
    )
    {
        // No drone has the id -1, so the drone condition fails and the icon must differ from that
        // of the owned drone.
        var drone = ownedDrone ? OwnedDrone : -1;
        // One difficulty always needs the locked ship, so the open row proves that a single owned
        // ship among them is enough.
        var view = Node(Level(levelRequire, drone, LockedShip, ownedShip ? 501 : LockedShip));
        Pass(0.1f);

        Assert.Equal(open, !view.lockElement.Target!.Active);
        Assert.Equal(open, view.selectButton.Target!.interactable);
        Assert.Equal(open, view.animations[0].IsPlaying);
        Assert.Equal(Localization.Transition("Mission/drone_level_1"), view.levelName.Target!.Value);
        var icon = view.droneIcon.Target!.sprite;
        Assert.Equal(ownedDrone, icon == GameResource.ShipData.GetDroneById(OwnedDrone)!.Icon);
    }

    [Fact]
    public void A_node_past_the_last_level_cannot_be_pressed_and_keeps_the_template_look()
    {
        // A node without a level must survive Show: only its button is switched off, while the
        // name and lock stay as the template has them.
        var view = Node(null);

        Assert.False(view.selectButton.Target!.interactable);
        Assert.Equal("Template", view.levelName.Target!.Value);
        Assert.True(view.lockElement.Target!.Active);
    }

    [Fact]
    public void An_open_node_calls_back_with_itself_when_pressed()
    {
        var view = Node(Level(1, OwnedDrone, 501));
        DroneLevelView? chosen = null;
        view.OnSelect(each => chosen = each);
        Step();
        Click(view.selectButton.Target);

        Assert.Same(view, chosen);
    }

    [Fact]
    public void A_shorter_path_returns_the_nodes_beyond_it()
    {
        var map = Stage<DroneLevelCreator>(Map);
        map.CreateFormPath(Points(map, [.. Enumerable.Range(0, 6).Select(i => new[] { i * 100f, 0 })]));
        var third = map.GetLevelDislay(3);
        // The first path runs sideways and this one upwards, so the third node, kept as the same
        // instance, has to move from (200, 0) to (0, 200).
        map.CreateFormPath(Points(map, [.. Enumerable.Range(0, 3).Select(i => new[] { 0, i * 100f })]));

        Assert.Equal(3, map.GetViews().Count());
        Assert.Same(third, map.GetLevelDislay(3));
        Assert.Equal(new Vector2(0, 200), Vector2.Round(third!.Object.LocalPosition));
        Assert.Null(map.GetLevelDislay(4));
        Assert.Null(map.GetLevelDislay(0));
    }

    [Fact]
    public void A_ship_level_opens_only_with_its_ship_owned()
    {
        var level = new ShipLevelCollection.LevelData
        {
            name = "ship_level_1",
            level = 1,
            levelRequire = 4,
            shipRequire = 501,
        };
        // Turns the drone map into a ship map by renaming. Replace is case-sensitive, so the field
        // droneIcon needs its own replacement. Ten levels won exceed the required 4, which leaves
        // the ship as the deciding condition.
        var view = Staged<ShipLevelCreator>(
            Map.Replace("Drone", "Ship").Replace("droneIcon", "shipIcon"),
            campaignWon: 10
        );
        view.CreateFormPath(Points(view, [0, 0]));
        var node = view.GetLevelDislay(1)!;

        node.SetModel(level).Show();
        Assert.True(node.selectButton.Target!.interactable);

        // Changes the level object already in use; the node must judge it anew when it is set and
        // shown again.
        level.shipRequire = LockedShip;
        node.SetModel(level).Show();
        Assert.False(node.selectButton.Target!.interactable);
    }
}
