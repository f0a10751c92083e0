/*
 * StartStroke places both ends and starts IEStroke, which runs three routines side by side to
 * show, flicker and follow, then waits and calls EndStoke. They share isUsing, which is raised
 * before the routines start and lowered when the stroke ends. Callers name the objects to follow
 * after StartStroke and in the same frame, as StartStroke leaves the earlier ones in place.
 */
namespace Vantorel.Weapons.Drones;

/// <summary>One lightning stroke of a drone: a flickering line that follows its target while it shows.</summary>
public class DroneThunder : Component
{
    private const string Texture = "_MainTex";

    public required LineRenderer lineThunder;
    public ParticleEmitter? startEffect;
    public ParticleEmitter? endEffect;
    public float deltaSpriteChange = 0.05f;

    /// <summary>The pictures it flickers between; two or more.</summary>
    public Sprite[] sprites = [];
    public float waitHide;

    private int currentSpriteIndex;
    private bool isUsing;
    private SceneObject? startOrigin;
    private SceneObject? endOrigin;
    private Vector2 startOffset;
    private Vector2 endOffset;
    private Vector2 endPosition;

    public bool IsUsing => isUsing;

    public void StartStroke(Vector2 start, Vector2 end, float seconds)
    {
        if (startEffect is not null)
        {
            startEffect.Object.Position = start;
            startEffect.Play();
        }

        if (endEffect is not null)
        {
            // Without a parent, the effect stays at the victim while the drone moves.
            endEffect.Object.SetParent(null);
            endEffect.Object.Position = end;
            endEffect.Play();
        }

        lineThunder.SetPoints(start, end);
        (waitHide, isUsing, endPosition) = (seconds, true, end);
        // Started last, as the routines read the fields set above; with isUsing false, flicker and
        // follow would end at their first test.
        StartRoutine(IEStroke());
    }

    public void SetSize(float width) => lineThunder.startWidth = width;

    public void SetStartTarget(SceneObject? origin, Vector2 offset) => (startOrigin, startOffset) = (origin, offset);

    public void SetEndTarget(SceneObject? origin, Vector2 offset, Vector2 position) =>
        (endOrigin, endOffset, endPosition) = (origin, offset, position);

    /// <summary>Takes back the end effect, which flies free while a stroke shows.</summary>
    public void TurnOff()
    {
        if (endEffect is not null && endEffect.Object.Parent != Object)
            endEffect.Object.SetParent(Object);
    }

    public void EndStoke()
    {
        // This stops IEStroke too when it is the caller, but the steps below still run, being part
        // of the same plain call.
        StopAllRoutines();
        startEffect?.Stop(clear: true);
        TurnOff();
        endEffect?.Stop(clear: true);
        lineThunder.Object.Active = false;
        isUsing = false;
    }

    /// <summary>A drone put away mid-stroke must not come back with the stroke still drawn.</summary>
    protected override void OnDisabled()
    {
        if (isUsing)
            EndStoke();
    }

    private IEnumerable<Wait> IEStroke()
    {
        StartRoutine(IEShow());
        StartRoutine(IEFlicker());
        StartRoutine(IEFollow());
        yield return Wait.Seconds(waitHide);
        EndStoke();
    }

    private IEnumerable<Wait> IEShow()
    {
        // By the end of the frame the caller has set the width and the targets, so the line
        // doesn't appear with old ones.
        yield return Wait.EndOfFrame;
        lineThunder.Object.Active = true;
    }

    private IEnumerable<Wait> IEFlicker()
    {
        while (isUsing && sprites.Length > 0)
        {
            // Moves on by at least one and wraps round: with three sprites, index 2 and a step of
            // 2 give 4 % 3 = 1.
            currentSpriteIndex = (currentSpriteIndex + Rng.Range(1, sprites.Length)) % sprites.Length;
            lineThunder.sprite = sprites[currentSpriteIndex];
            yield return Wait.Seconds(deltaSpriteChange);
        }
    }

    private IEnumerable<Wait> IEFollow()
    {
        while (isUsing)
        {
            yield return Wait.EndOfFrame;
            // Without a start origin or a start effect, the line keeps the start it already has.
            var start = lineThunder.points.Count > 0 ? lineThunder.points[0] : Vector2.Zero;
            if (startOrigin.Exists() && startEffect is not null)
            {
                start = startOrigin.Position + startOffset;
                startEffect.Object.Position = start;
            }

            // A victim that is gone or inactive leaves endPosition at its last place, and the
            // stroke plays out there.
            if (endOrigin.Exists() && endOrigin.ActiveInHierarchy)
            {
                endPosition = endOrigin.Position + endOffset;
                endEffect?.Object.Position = endPosition;
            }

            lineThunder.SetPoints(start, endPosition);
        }
    }
}
