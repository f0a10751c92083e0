namespace Vantorel.Weapons.Skills.Lasers;

/// <summary>A jet of fire that lags behind the ship's movement and burns everything along it.</summary>
public class FireLaser : PierceLaser
{
    /// <summary>How far the jet bends toward where it pointed in the last frame, from 0 to 1.</summary>
    public float inclinationValue = 1;

    private Vector2 lastPosition;
    private Vector2 lastOriginDirection;

    public override void StartBeam()
    {
        base.StartBeam();
        lastPosition = Object.Position;
    }

    /// <summary>From the ship to where the far end was a frame ago; the jet straightens when the ship stops.</summary>
    public Vector2 GetDirection()
    {
        var farEndBefore = lastPosition + lastOriginDirection * maxLength;
        var here = Object.Position;
        var straight = here + Object.Up * maxLength - here;
        var trailing = farEndBefore - here;
        return straight + (trailing - straight) * Math.Clamp(inclinationValue, 0, 1);
    }

    public override void Beaming(bool isHit)
    {
        UpdateLength();
        var along = GetDirection();
        Widen();
        var from = Object.Position;
        var count = Casts.Box(from, boxSize, 0, along.Normalized(), curLength, layerTarget, results);
        ShowMuzzle();
        foreach (var hit in results.AsSpan(0, count))
        {
            if (hit.Object.Get<ITakeHit>() is not { } victim)
                continue;
            if (isHit)
                victim.TakeHit(damage);
            Spark(hit.Point);
        }

        // The drawn jet runs the length of the direction, far past the screen, as fire that leaves the view.
        Draw(from + along * curLength);
        (lastPosition, lastOriginDirection) = (from, Object.Up);
    }
}
