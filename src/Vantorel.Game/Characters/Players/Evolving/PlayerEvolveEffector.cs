/*
 * Switches one object on and off with the evolved state, or on by a simulation event. Every path
 * goes through Show, which owns the only timer, and disabling kills that timer together with the
 * listeners.
 */
namespace Vantorel.Characters.Players.Evolving;

/// <summary>Shows an effect on the ship when it evolves.</summary>
public class PlayerEvolveEffector : Component
{
    public SceneObject? effect;

    /// <summary>At 0 the effect stays until the ship turns back.</summary>
    public float duration;

    private Tween? timerTween;

    protected override void OnEnabled()
    {
        Show(false);
        EventDispatcher.Instance.AddListener<EventKey.EvolveStateChanged>(OnStateChanged);
        EventDispatcher.Instance.AddListener<EventKey.Simulate.PlayEvolveEffect>(Play);
    }

    protected override void OnDisabled()
    {
        EventDispatcher.Instance.RemoveListener<EventKey.EvolveStateChanged>(OnStateChanged);
        EventDispatcher.Instance.RemoveListener<EventKey.Simulate.PlayEvolveEffect>(Play);
        timerTween?.Kill();
    }

    private void OnStateChanged(EventKey.EvolveStateChanged change) => Show(change.IsOn);

    private void Play() => Show(true);

    private void Show(bool shown)
    {
        // A timer left from an earlier showing would otherwise hide this one too soon.
        timerTween?.Kill();
        if (!effect.Exists())
            return;

        var wasShown = effect.Active;
        effect.Active = shown;
        // Setting an active object active again changes nothing, so its emitter is restarted by
        // hand.
        if (shown && wasShown)
            effect.Get<ParticleEmitter>()?.Play();
        if (shown && duration > 0)
            timerTween = Tweens.Delay(duration, () => Show(false));
    }
}
