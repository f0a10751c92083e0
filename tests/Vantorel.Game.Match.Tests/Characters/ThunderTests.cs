/*
 * Checks how a lightning bolt is laid between two points and how its picture flickers. The
 * constructor builds a bolt from YAML with start, end, stretch and line children and three
 * sprites. Each test calls Setup with the end points, then steps frames and reads the resulting
 * transforms, collider or sprite.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Tests.Characters;

public class ThunderTests : GameTest
{
    private readonly ThunderBullet thunder;

    public ThunderTests()
    {
        Content["Fixtures/Thunder.yaml"] = """
            ThunderBullet:
              isCreateBox: true
              m_StartObject: start
              m_EndObject: end
              m_LineObject: stretch
              m_LineRenderer: line
              m_SpriteList: [Art/Effects/Beams/lightning, Art/Effects/Tinted/enemyLightning, Art/Effects/Particles/ring]
            children: { start: {}, end: {}, stretch: {}, line: { LineRenderer: {} } }
            """;
        Restart();
        thunder = Assets.Load<SceneObject>("Fixtures/Thunder").Copy().Require<ThunderBullet>();
    }

    [Fact]
    public void A_bolt_set_up_the_field_turns_its_picture_and_box_upright_at_the_length_of_the_picture()
    {
        thunder.Setup(Vector2.Zero, new Vector2(0, 3.5f));
        Step();

        var (stretch, box) = (thunder.m_LineObject!, thunder.Object.FindDescendant("LineCollider")!);
        Assert.Equal((90f, 1f), (MathF.Round(stretch.Rotation, 3), stretch.LocalScale.X));
        // The stretched picture sits halfway along the bolt, at 3.5 / 2 = 1.75. Its scale of 1
        // means 3.5 is the picture's own length.
        Assert.Equal(new Vector2(0, 1.75f), stretch.Position);
        Assert.Equal((Tags.ShieldEnemy, 90f), (box.Tag, MathF.Round(box.Rotation, 3)));
        Assert.Equal(new Vector2(3.5f, 0.5f), box.Require<BoxCollider>().size);
    }

    [Fact]
    public void The_flicker_changes_picture_every_twentieth_of_a_second_and_never_shows_one_twice_running()
    {
        thunder.Setup(Vector2.Zero, Vector2.One);
        // Starts with the first picture, so the count is one more than the number of changes: 120
        // frames at 3 a change give about 41.
        var shown = new List<Sprite?> { thunder.m_LineRenderer.sprite };
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            if (thunder.m_LineRenderer.sprite != shown[^1])
                shown.Add(thunder.m_LineRenderer.sprite);
        }

        // Every change is to another picture, so two seconds of twentieths give about forty changes.
        Assert.InRange(shown.Count, 38, 42);
        Assert.Equal(3, shown.Distinct().Count());
    }
}
