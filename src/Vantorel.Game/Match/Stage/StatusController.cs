using Vantorel.Match.Levels;

namespace Vantorel.Match.Stage;

/// <summary>Sweeps a warning across the field as a boss wave begins, and a cheer when a wave is cleared.</summary>
public sealed class StatusController : Component
{
    private const float CheerDelay = 0.5f;

    public required Rig anim;

    /// <summary>The clips of a cleared wave, one picked at random each time.</summary>
    public List<string> animNames = [];
    public string warningBoss = "";

    protected override void OnEnabled()
    {
        var bus = EventDispatcher.Instance;
        bus.AddListener(EventKey.START_WAVE, OnStartWave);
        bus.AddListener(EventKey.END_WAVE, OnEndWave);
    }

    protected override void OnDisabled()
    {
        if (!EventDispatcher.Initialized)
            return;

        var bus = EventDispatcher.Instance;
        bus.RemoveListener(EventKey.START_WAVE, OnStartWave);
        bus.RemoveListener(EventKey.END_WAVE, OnEndWave);
    }

    private void OnStartWave()
    {
        if (Game.Optional is { CurrentWaveType: WaveType.Boss })
            StartRoutine(PlayAfter(0, warningBoss));
    }

    private void OnEndWave()
    {
        if (animNames.Count > 0)
            StartRoutine(PlayAfter(CheerDelay, animNames[Rng.Range(0, animNames.Count)]));
    }

    private IEnumerable<Wait> PlayAfter(float seconds, string clip)
    {
        yield return Wait.Seconds(seconds);
        anim.Object.Active = true;
        anim.SetAnimation(0, clip, loop: false);
    }
}
