/*
 * Turns each level event into lit bars and a mark, and starts or stops the pulsing according to
 * whether the level is the super one. The list of running tweens is also the record of whether the
 * effect is on, so starting twice or stopping twice does nothing. Disabling the component stops
 * the effect as well.
 */
using System.Globalization;
using Vantorel.Characters.Players;

namespace Vantorel.Hud.Status;

/// <summary>The level of the ship's weapon, as a row of bars and a mark. All of it pulses during super power.</summary>
public sealed class PowerLevelDisplayer : Component
{
    public required Sprite spActiveBar;
    public required Sprite spInactiveBar;
    public required Text txtNumberLevel;
    public Image[] imgBars = [];
    public ParticleEmitter? superPowerEffect;
    public required Image imgIconPower;
    public float minFade;

    /// <summary>Half a pulse.</summary>
    public float duration;
    public Color normalColor = Color.White;
    public Color spColor = new(1, 0.92156863f, 0.015686275f);

    private readonly List<Tween> pulses = [];

    public void StartSPEffect()
    {
        if (pulses.Count > 0)
            return;

        superPowerEffect?.Play();
        // The tween runs from the present scale, so the mark swings between 1.2 and 0.9.
        txtNumberLevel.Object.LocalScale = new(1.2f);
        Pulse(txtNumberLevel.Object.TweenScale(new Vector2(0.9f), duration));
        foreach (var image in imgBars.Prepend(imgIconPower))
        {
            image.color = spColor;
            Pulse(image.TweenFade(minFade, duration));
        }
    }

    public void StopSPEffect()
    {
        if (pulses.Count == 0)
            return;

        superPowerEffect?.Stop();
        // The tweens are killed before scale and colour are put back, as a live one would write
        // over them. Setting the whole colour also undoes the alpha that the fade had changed.
        pulses.ForEach(pulse => pulse.Kill());
        pulses.Clear();
        txtNumberLevel.Object.LocalScale = Vector2.One;
        foreach (var image in imgBars.Prepend(imgIconPower))
            image.color = normalColor;
    }

    public void SetBarLevel(Image bar, bool active) => bar.sprite = active ? spActiveBar : spInactiveBar;

    protected override void OnEnabled() =>
        this.RegisterListener(EventKey.PLAYER_LEVEL_CHANGED, OnLevelChanged, untilDisable: true);

    protected override void OnDisabled() => StopSPEffect();

    private void Pulse(Tween tween) => pulses.Add(tween.Eased(Ease.Linear).Looping(yoyo: true));

    /// <summary>
    /// Levels count from 0, so level 2 lights three bars. With a maxLevel of 5, level 0 reads 1,
    /// level 3 reads 4 and level 4 reads M. The super test comes first, so S wins even where the
    /// level also reaches maxLevel - 1.
    /// </summary>
    private void OnLevelChanged(object? value)
    {
        if (value is not PlayerLevelInfor(var level, var maxLevel))
            return;

        foreach (var (index, bar) in imgBars.Index())
            SetBarLevel(bar, index <= level);

        var isSuper = level == PlayerBase.SuperPowerLevel;
        txtNumberLevel.text =
            isSuper ? "S"
            : level >= maxLevel - 1 ? "M"
            : (level + 1).ToString(CultureInfo.InvariantCulture);
        if (isSuper)
            StartSPEffect();
        else
            StopSPEffect();
    }
}
