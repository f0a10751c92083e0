namespace Vantorel.Engine.Tweening;

/// <summary>The settings that are chained onto a new tween. Callbacks add up, and a null one is skipped.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>.</summary>
        public T Eased(Ease ease)
        {
            (tween.Ease, tween.Curve) = (ease, null);
            return tween;
        }

        public T Eased(Curve? curve)
        {
            tween.Curve = curve;
            return tween;
        }

        /// <summary>Waits before the first loop only.</summary>
        public T Delayed(float seconds)
        {
            tween.Delay = Math.Max(0, seconds);
            return tween;
        }

        /// <summary>Plays so many times in all. With <paramref name="yoyo"/>, every second time runs backwards.</summary>
        public T Looping(int times = Tween.Forever, bool yoyo = false)
        {
            (tween.Loops, tween.Yoyo) = (times < 0 ? Tween.Forever : Math.Max(1, times), yoyo);
            return tween;
        }

        /// <summary>Goes on during a pause and ignores slow motion.</summary>
        public T InRealTime(bool realTime = true)
        {
            tween.UsesRealTime = realTime;
            return tween;
        }

        /// <summary>Takes its duration from the length of its way.</summary>
        public T AtSpeed(float unitsPerSecond)
        {
            tween.Speed = unitsPerSecond;
            return tween;
        }

        /// <summary>Makes it end with the target's destruction, and answer to <see cref="Tweens.Kill"/> for it.</summary>
        public T BoundTo(object target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Runs after each new value, the last one included.</summary>
        public T OnUpdate(Action? callback)
        {
            tween.Updated += callback;
            return tween;
        }

        /// <summary>Runs between one loop and the next.</summary>
        public T OnLoop(Action? callback)
        {
            tween.Looped += callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }
}
