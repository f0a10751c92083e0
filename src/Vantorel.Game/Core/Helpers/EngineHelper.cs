namespace Vantorel.Core.Helpers;

/// <summary>Small pieces of geometry, chance and delay that weapons, enemies and screens share.</summary>
public static class EngineHelper
{
    /// <summary>The name that analytics gives to "no previous screen".</summary>
    public const string strNull = "null";

    private const float NearlyDownDegrees = 2;

    /// <summary>Down, slightly tilted.</summary>
    public static readonly Vector2 Down = new(0.01f, -0.99f);

    static EngineHelper() => World.Stopped += () => InterstitialRandomBag = new([true, false]);

    /// <summary>Decides which of every two watched interstitials pays a gem.</summary>
    public static ShuffleBag<bool> InterstitialRandomBag { get; private set; } = new([true, false]);

    /// <summary>The direction turned clockwise, at length 1.</summary>
    public static Vector2 RotateDirection3D(Vector2 baseDirection, float angle) =>
        baseDirection.Rotated(-angle).Normalized();

    /// <summary>The direction turned clockwise, at length 1. One that is nearly straight down, or none, counts as <see cref="Down"/>.</summary>
    public static Vector2 RotateDirection(Vector2 orgin, float angle)
    {
        var nearlyDown = orgin == Vector2.Zero || MathF.Abs(orgin.SignedAngleTo(Vector2.Down)) < NearlyDownDegrees;
        return RotateDirection3D(nearlyDown ? Down : orgin, angle);
    }

    public static void Scale(SceneObject target, float scale) => target.LocalScale = new(scale);

    /// <summary>True so many times in a hundred.</summary>
    public static bool RandomPercent(float percent) => Rng.Range(0, 100) < percent;

    public static void DeleteAllChilds(this SceneObject parent)
    {
        foreach (var child in parent.Children)
            child.Destroy();
    }

    /// <summary>The points mirrored from left to right.</summary>
    public static List<Vector2> FlipList(IEnumerable<Vector2> points) =>
        [.. points.Select(point => point.WithX(-point.X))];

    public static IEnumerable<Wait> Delay(float delay, Action? action, bool ignoreTimeScale = false)
    {
        yield return ignoreTimeScale ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
        action?.Invoke();
    }

    /// <summary>Calls back later, unless the owner's object is deactivated first.</summary>
    public static Routine StartRoutineDelay(
        this Component owner,
        float delay,
        Action? action,
        bool ignoreTimeScale = false
    ) => owner.StartRoutine(Delay(delay, action, ignoreTimeScale));

    public static T ChangeAlpha<T>(this T graphic, float newAlpha)
        where T : Graphic => graphic.ChangeColor(graphic.color.WithAlpha(newAlpha));

    public static T ChangeColor<T>(this T graphic, Color color)
        where T : Graphic
    {
        graphic.color = color;
        return graphic;
    }

    public static void Mute(this SignalBase signal) => signal.CallsMuted = true;

    public static void Unmute(this SignalBase signal) => signal.CallsMuted = false;

    public static string CurrentNameScene() => Scenes.ActiveName;
}
