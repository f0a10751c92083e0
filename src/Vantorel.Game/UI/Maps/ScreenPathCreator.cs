using Vantorel.Core.Randomness;

namespace Vantorel.UI.Maps;

/// <summary>An aid for drawing a path: random points that climb the visible screen, each near one side or the middle.</summary>
public class ScreenPathCreator
{
    private const float SideReach = 0.9f;

    public ShuffleBag<int> randomBag = new([-1, 0, 1]);
    public FloatRange xRandomRange = new(-1, 1);
    public FloatRange yRandomRange = new(-1, 1);

    /// <summary>Drawn one by one, as they are asked for.</summary>
    public IEnumerable<Vector2> RandomPath(int count, float stepVertical)
    {
        var camera = Camera.Main;
        var halfWidth = camera.halfHeight * Screen.Width / Screen.Height;
        var start = camera.Object.Position;
        for (var i = 0; i < count; i++)
        {
            var side = randomBag.Next();
            yield return new(
                start.X + side * SideReach * halfWidth + xRandomRange.GetValue(),
                start.Y + stepVertical * i + yRandomRange.GetValue()
            );
        }
    }
}
