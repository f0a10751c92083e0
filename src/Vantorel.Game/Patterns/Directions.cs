namespace Vantorel.Patterns;

/// <summary>The geometry that the patterns share. Angles are in degrees, and a positive one turns clockwise on screen.</summary>
public static class Directions
{
    /// <summary>The direction turned, at length 1: straight down turned by 90 points left.</summary>
    public static Vector2 Turned(this Vector2 direction, float angle) =>
        EngineHelper.RotateDirection3D(direction, angle);

    /// <summary>Turned the other way: straight down turned by 90 points right.</summary>
    public static Vector2 TurnedBack(this Vector2 direction, float angle) =>
        EngineHelper.RotateDirection3D(direction, -angle);

    /// <summary>Straight down, turned.</summary>
    public static Vector2 Down(float turnedBy) => Vector2.Down.Turned(turnedBy);

    /// <summary>Evenly round the circle, clockwise, beginning straight down.</summary>
    public static Fan Ring(int count, float turnedBy = 0) => Ring(count, Down(turnedBy));

    /// <summary>Evenly round the circle, clockwise, beginning with the given direction.</summary>
    public static Fan Ring(int count, Vector2 around) => Arc(around, count, Numbers.Ratio(360, count));

    /// <summary>The first direction, and then each a step further, the steps adding up.</summary>
    public static Fan Arc(Vector2 first, int count, float step) => new(first, count, step, alternates: false);

    /// <summary>The centre, and then pairs at +step and -step, +2 step and -2 step... An even count gives one more.</summary>
    public static Fan Spread(Vector2 centre, int count, float step) =>
        new(centre, 1 + 2 * Math.Max(0, count / 2), step, alternates: true);

    /// <summary>The angle between the shots of a sweep. A sweep of one shot has none.</summary>
    public static float SweepStep(float startAngle, float endAngle, float numberShot) =>
        numberShot > 1 ? (endAngle - startAngle) / (numberShot - 1) : 0;

    /// <summary>The angle of one shot of a sweep.</summary>
    public static float Sweep(float startAngle, float endAngle, float numberShot, int shot) =>
        startAngle + SweepStep(startAngle, endAngle, numberShot) * shot;

    /// <summary>How many bullets a row of so many holds: always an even number.</summary>
    public static int RowCount(int numberBullet) => 2 * Math.Max(0, numberBullet / 2);

    /// <summary>
    /// The sideways offset of one bullet of a row, centred on the muzzle: +half a gap, -half a gap, +one and a half...
    /// </summary>
    public static float RowOffset(int bullet, float distance) =>
        (bullet % 2 == 0 ? 1 : -1) * distance * (bullet / 2 + 0.5f);
}

/// <summary>The directions of one volley, for a <c>foreach</c> that allocates nothing.</summary>
public struct Fan(Vector2 first, int count, float step, bool alternates)
{
    private int index = -1;
    private float angle;

    public readonly Vector2 Current => first.Turned(alternates ? step * Pair : angle);

    /// <summary>0, then 1, -1, 2, -2...</summary>
    private readonly int Pair => index % 2 == 1 ? (index + 1) / 2 : -index / 2;

    public readonly Fan GetEnumerator() => this;

    public bool MoveNext()
    {
        if (index >= 0)
            angle += step;
        return ++index < count;
    }
}
