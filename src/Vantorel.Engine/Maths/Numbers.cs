namespace Vantorel.Engine.Maths;

/// <summary>Interpolation and angle arithmetic on single numbers. Angles are in degrees.</summary>
public static class Numbers
{
    public static float Clamp01(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    /// <summary>The point <paramref name="t"/> of the way, held between the two ends.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>How far the value is along the way, from 0 to 1; 0 when the ends are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => Clamp01(Ratio(value - from, to - from));

    /// <summary>A quotient that is 0 for a divisor of 0.</summary>
    public static float Ratio(float part, float whole) => whole == 0 ? 0 : part / whole;

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    /// <summary>Wraps the value into 0 up to <paramref name="length"/>, also from below.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(Ratio(value, length)) * length;

    /// <summary>The shortest turn from one angle to another, above -180 and up to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    /// <summary>Rounds to the nearest whole number, halves to the even one.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);
}
