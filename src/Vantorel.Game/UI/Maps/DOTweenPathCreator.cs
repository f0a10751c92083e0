using Vantorel.Core.Randomness;

namespace Vantorel.UI.Maps;

/// <summary>
/// An aid for drawing a map: writes a zig-zag of waypoints into the path on its object, turning back and forth
/// across the middle and climbing a little further after each run of turns.
/// </summary>
public class DOTweenPathCreator : Component
{
    public Vector2 startPosition;
    public Vector2 offset;
    public FloatRange xRandom;
    public FloatRange yRandom;

    /// <summary>How many turns a run has.</summary>
    public IntRange ignoreRandom;
    public int count;

    public void Generate()
    {
        var points = new List<Vector2>(count);
        var (point, turn, run, turned) = (startPosition, startPosition, 1, 0);
        for (var i = 0; i < count; i++)
        {
            points.Add(point);
            turn += offset;
            if (turned < run)
            {
                turn.X = -turn.X;
            }
            else
            {
                run = ignoreRandom.GetValue();
                turned = 0;
                turn.Y += Rng.Range(0.5f, 1f);
            }

            turned++;
            point = new(turn.X + xRandom.GetValue(), turn.Y + yRandom.GetValue());
        }

        Object.Require<WaypointPath>().points = [.. points];
    }
}
