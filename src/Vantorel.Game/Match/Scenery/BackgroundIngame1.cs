/*
 * Sends each path prop along a random path, lets it rest for two seconds at the end and then
 * starts it on another, by way of WaitNextPath, which calls SetPath again.
 */
namespace Vantorel.Match.Scenery;

/// <summary>A background across which decor ships fly one random path after another.</summary>
public sealed class BackgroundIngame1 : BackgroundIngameWithPath
{
    private const float RestBetweenFlights = 2;

    public override void SetPath(SceneObject prop, float speed)
    {
        // Fly needs a start and at least one target. Without them the prop's chain of flights ends
        // here, as only a finished flight schedules the next.
        if (PickPath() is not [_, _, ..] points)
            return;

        Fly(prop, points, speed).OnComplete(() => WaitNextPath(prop, speed, RestBetweenFlights));
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        for (var index = 0; index < _objs.Count && index < _objSpeed.Count; index++)
            if (_objs[index]._moveType == BackgroundObject.MoveType.Path)
                SetPath(_objs[index].Object, _objSpeed[index]);
    }
}
