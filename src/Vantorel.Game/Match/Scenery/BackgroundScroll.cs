/*
 * Scrolls by adding to the renderer's offset each frame, while the object itself stays where it
 * is. The step is the product of both speeds and the frame time, and enabling the object starts
 * the picture again from zero.
 */
namespace Vantorel.Match.Scenery;

/// <summary>Scrolls a repeating picture down without end.</summary>
public sealed class BackgroundScroll : Component
{
    public float _speed;
    public float _gameSpeed = 1;

    private SpriteRenderer? render;

    public void AssignVariable(Sprite sprite, float speed, float gameSpeed)
    {
        // The picture is set only once OnCreate has found a renderer; the speeds are kept either
        // way.
        if (render is not null)
            render.sprite = sprite;
        AssignVariable(speed, gameSpeed);
    }

    public void AssignVariable(float speed, float gameSpeed) => (_speed, _gameSpeed) = (speed, gameSpeed);

    protected override void OnCreate() => render = Object.Get<SpriteRenderer>();

    protected override void OnEnabled()
    {
        if (render is not null)
            render.offset = Vector2.Zero;
    }

    protected override void Update()
    {
        if (render is not null)
            render.offset += new Vector2(0, _speed * _gameSpeed * Time.Delta);
    }
}
