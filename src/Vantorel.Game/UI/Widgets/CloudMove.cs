namespace Vantorel.UI.Widgets;

/// <summary>Drifts a rectangle from where it stands to the left, again and again.</summary>
public class CloudMove : Component
{
    public required Rect myTransform;
    public float leftEndPosition;
    public float speed;

    /// <summary>Before the first pass only.</summary>
    public float delay;

    protected override void OnStarted()
    {
        var start = myTransform.AnchoredPosition;
        myTransform
            .TweenAnchoredPosition(start.WithX(leftEndPosition), Numbers.Ratio(start.X - leftEndPosition, speed))
            .Eased(Ease.Linear)
            .Delayed(delay)
            .Looping();
    }
}
