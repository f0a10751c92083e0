namespace Vantorel.Patterns;

/// <summary>
/// The turns of a ring that swings out by shrinking steps and then back over its last steps, latest first. The last
/// outward step is one degree, and is never undone.
/// </summary>
public sealed class Swing
{
    private readonly Stack<float> steps = new();
    private readonly int numberShot;
    private readonly float deltaAngle;

    /// <summary>The index of the last outward volley.</summary>
    private readonly int lastOut;

    private int shot;

    public Swing(int numberShot, int numberReturn, float deltaAngle)
    {
        (this.numberShot, this.deltaAngle) = (numberShot, deltaAngle);
        lastOut = numberShot - numberReturn - 1;
    }

    public bool HasNext => shot < numberShot;

    /// <summary>The turn of the next volley, clockwise.</summary>
    public float Next()
    {
        var returning = shot++ > lastOut;
        float taken;
        if (returning)
            taken = steps.TryPop(out var step) ? -step : 0;
        else
        {
            // A swing with no outward steps to spread over takes its full step at once.
            var share = lastOut > 0 ? Numbers.Clamp01((shot - 1) / (float)lastOut) : 1;
            taken = share * deltaAngle;
            if (taken != deltaAngle)
                steps.Push(taken);
        }

        var turn = deltaAngle * (returning ? -1 : 1) - taken;
        return turn == 0 ? 1 : turn;
    }
}
