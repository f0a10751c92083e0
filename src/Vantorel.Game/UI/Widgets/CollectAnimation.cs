namespace Vantorel.UI.Widgets;

/// <summary>Lets a handful of icons pop up and fly to a counter, also during a pause.</summary>
public class CollectAnimation : Component
{
    private const int MostIcons = 20;
    private const int MostTilt = 70;
    private const float IconSize = 100;
    private const float PopSeconds = 0.25f;

    public required SceneObject template;

    /// <summary>Holds the icons, and is where they start unless told otherwise. By default its own object.</summary>
    public SceneObject? layout;

    private readonly List<SceneObject> instances = [];

    /// <inheritdoc cref="PlayAnimation(int, Vector2, Vector2, Sprite?, Action?, float)"/>
    public void PlayAnimation(int capacity, Vector2 to, Sprite? icon, Action? onComplete = null) =>
        PlayAnimation(capacity, (layout ?? Object).Position, to, icon, onComplete);

    /// <param name="onComplete">Called once for each icon, as it arrives.</param>
    /// <param name="speed">Multiplies the durations: 2 takes twice as long.</param>
    public void PlayAnimation(
        int capacity,
        Vector2 from,
        Vector2 to,
        Sprite? icon,
        Action? onComplete = null,
        float speed = 1
    )
    {
        if (capacity <= 0)
            return;

        var count = Math.Min(capacity, MostIcons);
        while (instances.Count < count)
            instances.Add(template.Copy(layout ?? Object));
        foreach (var flying in instances.Take(count))
            RunAnimation(flying, from, to, icon, randomPos: count > 1, randomAngle: count > 1, onComplete, speed);
        foreach (var spare in instances.Skip(count))
            spare.Active = false;
    }

    /// <summary>Sends one icon from its start to its counter.</summary>
    public static void RunAnimation(
        SceneObject target,
        Vector2 from,
        Vector2 to,
        Sprite? icon,
        bool randomPos,
        bool randomAngle,
        Action? onComplete,
        float speed
    )
    {
        target.Active = true;
        if (target.Get<Image>() is { } image)
        {
            image.overrideSprite = icon;
            image.SetPerfectSize(new(IconSize));
        }

        target.Position = randomPos ? from + new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) : from;
        target.Rotation = randomAngle ? Rng.Range(-MostTilt, MostTilt) : 0;
        Tweens.Kill(target);
        target.LocalScale = Vector2.Zero;
        target.TweenScale(Rng.Range(1f, 1.5f), PopSeconds * speed).Delayed(Hesitation()).InRealTime().OnComplete(Fly);

        float Hesitation() => Rng.Range(0f, PopSeconds * speed);

        void Fly()
        {
            var delay = Hesitation();
            target.TweenScale(0.5f, speed / 2).Delayed(delay + speed / 2).InRealTime();
            target.TweenMove(to, speed).Eased(Ease.InBack).Delayed(delay).InRealTime().OnComplete(Arrive);
        }

        void Arrive()
        {
            target.Active = false;
            onComplete?.Invoke();
        }
    }
}
