namespace Vantorel.Shop.Spins;

/// <summary>A wheel that turns a few whole times and comes to rest just past the angle that it is given.</summary>
/// <remarks>It turns in real time, since a wheel may be offered over a match that stands still.</remarks>
public class SpinRotator : Component
{
    private const float PastTheCentre = 2;

    public float duration = 4;
    public float delay;

    /// <summary>The fewest whole turns, and one more than the most.</summary>
    public Vector2 loop = new(4, 7);

    public Ease ease = Ease.OutQuart;

    private Tween? rotateTween;

    // A tween counts as ended before its completion callbacks run; the wheel still turns until its own has run.
    private bool isStopping;

    public bool IsRotate => isStopping || rotateTween is { IsActive: true };

    /// <summary>The angle that the wheel stands at, from 0 up to 360.</summary>
    public float Angle => Clamp0360(Object.LocalRotation);

    public static float Clamp0360(float angle)
    {
        var left = angle % 360;
        return left < 0 ? left + 360 : left;
    }

    /// <summary>The slice under the pointer when a wheel of that many slices stands at that angle.</summary>
    public static int SliceAt(int capacity, float angle)
    {
        var turned = Clamp0360(angle);
        for (var index = 0; index < capacity; index++)
        {
            if (turned < Clamp0360((index + 0.5f) * 360f / capacity))
                return index;
        }

        return 0;
    }

    /// <summary>Shows the wheel's flash at one fade and lets it fade to another, then hides it again.</summary>
    public static void Flash(Image? flash, float delay, float startFade, float endFade, float duration)
    {
        if (flash is null)
            return;

        Tweens.Delay(
            delay,
            () =>
            {
                flash.Object.Active = true;
                flash.Alpha = startFade;
                flash
                    .TweenFade(endFade, duration)
                    .Eased(Ease.OutExpo)
                    .InRealTime()
                    .OnComplete(() =>
                    {
                        flash.Alpha = startFade;
                        flash.Object.Active = false;
                    });
            }
        );
    }

    public void Rotate() => Rotate(3, null, null, 1, 0);

    /// <param name="angle">Where it should stop, in degrees.</param>
    /// <param name="onUpdate">Hears the angle at every step.</param>
    /// <param name="snapAngle">The stop is a whole number of these, before the jitter.</param>
    /// <param name="offset">How far the stop may stray either side of its usual two degrees past.</param>
    public void Rotate(float angle, Action<float>? onUpdate, Action? onComplete, float snapAngle, float offset)
    {
        var turns = Rng.Range((int)loop.X, (int)loop.Y);
        var jitter = Rng.Range(PastTheCentre - offset, PastTheCentre + offset);
        var target = MathF.Truncate((turns * 360 + angle) / snapAngle) * snapAngle + jitter;

        rotateTween?.Kill();

        // The angle grows with every turn; read from where it stands, the next turn would run short or even backwards.
        Object.LocalRotation = Angle;
        Tween? tween = null;
        tween = rotateTween = Object
            .TweenLocalRotate(target, duration, Turn.Exact)
            .Eased(ease)
            .Delayed(delay)
            .InRealTime()
            .OnUpdate(() => onUpdate?.Invoke(Angle))
            .OnComplete(() => Stopped(tween!, onComplete));
    }

    private void Stopped(Tween tween, Action? onComplete)
    {
        isStopping = true;
        try
        {
            onComplete?.Invoke();
        }
        finally
        {
            isStopping = false;
            if (rotateTween == tween)
                rotateTween = null;
        }
    }
}
