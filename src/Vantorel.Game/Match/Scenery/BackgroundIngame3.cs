/*
 * Launches one to three meteors every five seconds from copies of _meteor. MoveMeteor reuses a
 * copy that is switched off or makes a new one, sends it along a path with SetPath and schedules
 * itself again. A meteor at the end of its path is switched off, which marks it as free for a
 * later round.
 */
namespace Vantorel.Match.Scenery;

/// <summary>A background through which a few meteors streak every five seconds.</summary>
public sealed class BackgroundIngame3 : BackgroundIngameWithPath
{
    private const float ShiftRange = 3;
    private const float SpeedSpread = 0.75f;
    private const float MeteorInterval = 5;

    public BackgroundObject? _meteor;

    private readonly List<BackgroundObject> meteors = [];
    private Tween? tween;

    public override void SetPath(SceneObject prop, float speed)
    {
        if (PickPath() is not [_, _, ..] path)
            return;

        // One shift for all points moves the path up or down without bending it, and ConvertAll
        // builds a new array, so the manager's path stays as it was.
        var shift = new Vector2(0, Rng.Range(-ShiftRange, ShiftRange));
        var points = Array.ConvertAll(path, point => point + shift);
        tween = Fly(prop, points, speed).OnComplete(() => prop.Active = false);
    }

    public void MoveMeteor()
    {
        // Returning before the next round is scheduled means that a background without a meteor
        // does not keep trying.
        if (_meteor is null)
            return;

        for (var count = Rng.Range(1, 4); count > 0; count--)
        {
            var meteor = meteors.Find(static each => each.Exists() && !each.Object.Active);
            if (meteor is null)
                meteors.Add(meteor = _meteor.Copy(Object));
            meteor.Object.Active = true;
            SetPath(meteor.Object, Rng.Range(_meteor._speed - SpeedSpread, _meteor._speed + SpeedSpread));
        }

        this.StartRoutineDelay(MeteorInterval, MoveMeteor);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        MoveMeteor();
    }

    protected override void OnDestroyed() => tween?.Kill();
}
