namespace Vantorel.Match.Pickups;

/// <summary>Tosses its body when it appears, in a way that depends on where across the screen that is.</summary>
public sealed class AddForceOnEnable : Component
{
    public Option[] options = [];

    protected override void OnEnabled()
    {
        var across = Object.Position.X - Camera.Main.Object.Position.X;
        if (Array.Find(options, each => across >= each.xRange.X && across <= each.xRange.Y) is { } option)
            Object.Get<Body>()?.AddImpulse(new(Draw(option.horizotalForceRange), Draw(option.verticalForceRange)));
    }

    private static float Draw(Vector2 range) => Rng.Range(range.X, range.Y);

    /// <summary>Each range is a least and a greatest value.</summary>
    public sealed class Option
    {
        public Vector2 xRange;
        public Vector2 horizotalForceRange;
        public Vector2 verticalForceRange;
    }
}
