namespace Vantorel.Engine.Maths;

/// <summary>The game's random draws.</summary>
public static class Rng
{
    public static RandomSource Source { get; set; } = new(0);

    /// <summary>A stream of its own for sparks and sound, so that what is only shown never changes what happens.</summary>
    public static RandomSource Cosmetic { get; internal set; } = new(1);

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => Source.Value;

    public static Vector2 InsideUnitCircle => Vector2.UnitX.Rotated(Range(0f, 360f)) * MathF.Sqrt(Value);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int from, int to) => Source.Range(from, to);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float from, float to) => Source.Range(from, to);
}
