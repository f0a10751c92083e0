namespace Vantorel.Match.Pickups;

/// <summary>A pickup that sinks straight down, inside two turning rings.</summary>
public abstract class DropItemIngameController : ItemIngameController
{
    public float speed;
    public SceneObject? inCircle;
    public SceneObject? outCircle;

    /// <summary>Degrees a frame, as is <see cref="outRotateSpeed"/>.</summary>
    public float inRotateSpeed = 10;
    public float outRotateSpeed = 40;

    protected override void Update()
    {
        Object.Position -= Object.Up * speed * Time.Delta;
        inCircle?.LocalRotation += inRotateSpeed * Time.Scale;
        outCircle?.LocalRotation += outRotateSpeed * Time.Scale;
    }
}
