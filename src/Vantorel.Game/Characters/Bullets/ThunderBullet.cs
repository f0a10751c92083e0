/*
 * Draws a flickering stroke between two marker objects and keeps it fitted to them. Setup places
 * the markers and shows a first frame; after that LateUpdate reads their positions again, so
 * moving either marker is enough to move the stroke. Stretch fits the line, the optional picture
 * and the optional box to the same two points, while ShowFrame swaps the sprite and lights a new
 * fuse for the next swap.
 */
namespace Vantorel.Characters.Bullets;

/// <summary>Flickering lightning between two markers. With its box it hurts the ship and swallows shots.</summary>
public sealed class ThunderBullet : Component
{
    private const float FrameSeconds = 0.05f;
    private const float BoxThickness = 0.5f;

    /// <summary>The length of the line object at a scale of 1.</summary>
    private const float LineObjectLength = 3.5f;

    public bool isCreateBox;
    public required SceneObject m_StartObject;
    public required SceneObject m_EndObject;

    /// <summary>A picture that is stretched between the ends.</summary>
    public SceneObject? m_LineObject;
    public required LineRenderer m_LineRenderer;
    public required Sprite[] m_SpriteList;

    private BoxCollider? lineCollider;
    private Fuse flicker = new(FrameSeconds);
    private int currentIndex;

    public void Setup(Vector2 start, Vector2 end)
    {
        (m_StartObject.Position, m_EndObject.Position) = (start, end);
        ShowFrame(Rng.Cosmetic.Range(0, m_SpriteList.Length));
        Stretch();
    }

    public void SetOrderLayer(SortingLayer layer, int order) =>
        (m_LineRenderer.sortingLayer, m_LineRenderer.order) = (layer, order);

    public void ShowStartPoint(bool shown) => m_StartObject.Active = shown;

    public void ShowEndPoint(bool shown) => m_EndObject.Active = shown;

    protected override void OnCreate()
    {
        // Read only at creation, so the flag must be set before then. Without it lineCollider
        // stays null and Stretch passes over the box.
        if (!isCreateBox)
            return;

        var box = new SceneObject("LineCollider", m_LineRenderer.Object)
        {
            Tag = Tags.ShieldEnemy,
            Layer = Layer.Named("EnemyShield"),
        };
        lineCollider = box.Add<BoxCollider>();
    }

    protected override void OnEnabled() => Stretch();

    protected override void LateUpdate()
    {
        Stretch();
        if (flicker.Burn())
            ShowFrame(currentIndex + Rng.Cosmetic.Range(1, m_SpriteList.Length));
    }

    private void ShowFrame(int index)
    {
        // The remainder wraps the step round: with 4 sprites, frame 3 and a step of 2 give 5,
        // which shows sprite 1. The list needs at least one sprite, since the remainder of zero
        // throws.
        currentIndex = index % m_SpriteList.Length;
        m_LineRenderer.sprite = m_SpriteList[currentIndex];
        flicker = new(FrameSeconds);
    }

    private void Stretch()
    {
        var (start, end) = (m_StartObject.Position, m_EndObject.Position);
        var (middle, angle, length) = ((start + end) / 2, (end - start).Angle(), Vector2.Distance(start, end));
        m_LineRenderer.SetPoints(start, end);

        // Only the picture is scaled by its own length: ends 7 apart give 7 / 3.5, a scale of 2.
        // The box takes the 7 directly as its size.
        if (m_LineObject is { } line)
            (line.Position, line.Rotation, line.LocalScale) = (middle, angle, new(length / LineObjectLength, 1));
        if (lineCollider is { } box)
            (box.Object.Position, box.Object.Rotation, box.Size) = (middle, angle, new(length, BoxThickness));
    }
}
