/*
 * Runs two groups of cloud emitters for durationPlay seconds each. The first group starts with the
 * object and the second on the PLAYER_MOVE_WIN event, both through PlayFor, which plays, waits and
 * stops. The Play methods start a group without that timed stop.
 */
namespace Vantorel.Match.Scenery;

/// <summary>The clouds that part as the match begins, and those the ship flies through when it has won.</summary>
public sealed class StartGameEffect : Component
{
    public List<ParticleEmitter> cloudMoveAppear = [];
    public List<ParticleEmitter> cloudMoveWin = [];
    public float durationPlay = 2;

    public void StartCloudMoveAppear() => StartRoutine(PlayFor(cloudMoveAppear));

    public void StartCloudMoveWin() => StartRoutine(PlayFor(cloudMoveWin));

    public void PlayCloudMoveAppear() => Play(cloudMoveAppear);

    public void PlayCloudMoveWin() => Play(cloudMoveWin);

    protected override void OnStarted()
    {
        StartCloudMoveAppear();
        EventDispatcher.Instance.AddListener(EventKey.PLAYER_MOVE_WIN, StartCloudMoveWin);
    }

    /// <summary>
    /// Takes off the same method that OnStarted added, so the dispatcher does not go on calling a
    /// destroyed effect.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (EventDispatcher.Initialized)
            EventDispatcher.Instance.RemoveListener(EventKey.PLAYER_MOVE_WIN, StartCloudMoveWin);
    }

    private static void Play(List<ParticleEmitter> clouds)
    {
        foreach (var cloud in clouds)
            cloud.Play();
    }

    private IEnumerable<Wait> PlayFor(List<ParticleEmitter> clouds)
    {
        Play(clouds);
        yield return Wait.Seconds(durationPlay);
        foreach (var cloud in clouds)
            cloud.Stop();
    }
}
