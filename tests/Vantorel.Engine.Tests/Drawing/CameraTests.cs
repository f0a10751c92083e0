/*
 * Checks the order in which a camera draws, how it maps pixels to world units, and how one
 * camera's view is drawn inside another's. Marker records its label instead of drawing, and
 * Porthole has a second camera draw into a rectangle. Both are reached through the base class's
 * Draw, which looks through Camera.Main.
 */
namespace Vantorel.Engine.Tests.Drawing;

public class CameraTests : DrawingTest
{
    [Fact]
    public void Renderers_are_drawn_by_layer_then_order_then_tree_and_inherit_from_above()
    {
        // Five labels must stay out: the canvas marker owns its tree, which silences the one
        // beside it and the one below, and the others are inactive, disabled or on an unseen
        // layer.
        const string scene = """
            children:
              canvas:
                Marker: { label: beside the canvas }
                Marker canvas: { label: canvas, sortingLayer: UI, ownsTree: true }
                children: { image: { Marker: { label: under the canvas } } }
              shot: { Marker: { label: shot, sortingLayer: EnemyBullets, order: -100 } }
              ship:
                Marker: { label: ship, sortingLayer: Player, order: 5 }
                children:
                  gun: { Marker: { label: gun } }
                  flame: { Marker: { label: flame, order: -1 } }
                  shadow: { Marker: { label: shadow, sortingLayer: Scenery } }
                  hidden: { active: false, Marker: { label: inactive } }
                  off: { Marker: { label: disabled, enabled: false } }
              drone: { Marker: { label: drone, sortingLayer: Player, order: 3 } }
              wave:
                SortingGroup: { sortingLayer: Enemies }
                children: { enemy: { Marker: { label: enemy } } }
              plain: { Marker: { label: plain } }
              unseen: { layer: Preview, Marker: { label: unseen } }
              camera: { Camera: { sees: Default } }
            """;
        StartWorld(("Scene.yaml", scene));
        Assets.Load<SceneObject>("Scene").Copy();
        // The list is static and may hold labels from earlier draws.
        Marker.Drawn.Clear();

        Draw();
        // Orders count from the parent's: flame at -1 under ship at 5 still follows drone at 3,
        // while shot's -100 matters only within its own layer.
        Assert.Equal(["shadow", "plain", "enemy", "drone", "flame", "ship", "gun", "shot", "canvas"], Marker.Drawn);
    }

    [Fact]
    public void Screen_and_world_follow_the_camera()
    {
        AssertNear(new(-3.6f, -6.4f), Camera.Main.ScreenToWorld(Vector2.Zero));

        new SceneObject("camera") { Position = new(1, 2) }
            .Add<Camera>()
            .halfHeight = 3.2f;
        AssertNear(new(2.8f, 5.2f), Camera.Main.ScreenToWorld(Screen.Size));
        // Half the screen, 640 pixels, spans 3.2 units, so one unit left of the centre is 360 -
        // 200 = 160.
        AssertNear(new(160, 640), Camera.Main.WorldToScreen(new(0, 2)), 0.01f);
    }

    [Fact]
    public void A_preview_shows_a_far_stage_scaled_into_its_rectangle_and_cut_off_at_its_edge()
    {
        var stage = new SceneObject("stage") { Position = new(100, 0) };
        var camera = stage.Add<Camera>(made => (made.preview, made.halfHeight) = (true, 2));
        var ship = new SceneObject("ship", stage) { LocalPosition = new(0, 2) }.Add<SpriteRenderer>();
        (ship.sprite, ship.size) = (Sprite.White, new(2, 2));
        new SceneObject("view").Add<Porthole>(made => (made.camera, made.sortingLayer) = (camera, SortingLayer.UI));

        // Four units of height shrink into two, so the ship is 1 by 1 about (2, 3) and loses the
        // part above 3.
        AssertCovers(new(1.5f, 2.5f), new(2.5f, 3), Assert.Single(Draw()));
    }

    public sealed class Marker : Renderer
    {
        public required string label;
        public bool ownsTree;

        public static List<string> Drawn { get; } = [];

        public override bool DrawsItsTree => ownsTree;

        public override void Draw(DrawList list) => Drawn.Add(label);
    }

    private sealed class Porthole : Renderer
    {
        public Camera? camera;

        public override void Draw(DrawList list) => camera!.DrawInto(list, new(new(1, 1), new(3, 3)));
    }
}
