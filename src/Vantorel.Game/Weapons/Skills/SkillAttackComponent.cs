using Vantorel.Characters.Bullets;
using Vantorel.Data.Modes;
using Vantorel.Data.Skills;
using Vantorel.Match;

namespace Vantorel.Weapons.Skills;

/// <summary>
/// A power fired from the skill bar. It runs from its activation for the seconds that <see cref="ActiveSkill"/>
/// returns, then tells its data that the bar is free again. A win or the ship's death stops it at once.
/// </summary>
public abstract class SkillAttackComponent : Component, IIngamePreloadable
{
    public SkillData? skillData;

    /// <summary>Heard as the skill is fired.</summary>
    public SoundClip? sound;

    protected Routine? endRoutine;

    /// <summary>The volleys of a skill that fires for a while, stopped with it.</summary>
    protected Routine? shotRoutine;

    public bool IsActive { get; set; }

    public void SetSkillData(SkillData skill) => skillData = skill;

    /// <summary>The row of the level rows to fire with: the last in a trial, and never below the first.</summary>
    public int GetLevelSkill()
    {
        if (Battle.Match is { CurrentModePlay: ModePlay.Try } && SeasonGameData.Instance.currentTrySkill is not null)
            return skillData?.MaxLevel ?? 0;
        return Math.Max(0, skillData?.CurLevel ?? 0);
    }

    public virtual void Initialize() { }

    public abstract void PreloadStartIngame();

    /// <summary>Starts the skill, and gives the seconds it runs.</summary>
    public virtual float ActiveSkill()
    {
        IsActive = true;
        return 0;
    }

    public virtual void EndSkill()
    {
        IsActive = false;
        skillData?.EndSkill();
    }

    public virtual void StopSkill()
    {
        if (IsActive)
            EndSkill();
        endRoutine?.Stop();
        shotRoutine?.Stop();
    }

    public virtual void OnWinGame() => StopSkill();

    public virtual void OnPlayerDead() => StopSkill();

    protected override void OnEnabled()
    {
        EventDispatcher.Instance.AddListener(EventKey.WIN_GAME, OnWinGame);
        EventDispatcher.Instance.AddListener(EventKey.OnPlayerDead, OnPlayerDead);
    }

    protected override void OnDisabled()
    {
        if (!EventDispatcher.Initialized)
            return;
        EventDispatcher.Instance.RemoveListener(EventKey.WIN_GAME, OnWinGame);
        EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerDead, OnPlayerDead);
    }

    /// <inheritdoc cref="GraphicManager.Take"/>
    protected static T Take<T>(T template, Vector2 at, float rotation = 0)
        where T : Component => GraphicManager.Take(template, at, rotation);

    /// <summary>Starts the volleys, ends the skill once its seconds have passed, and gives them.</summary>
    protected float Fire(IEnumerable<Wait> volleys, float seconds)
    {
        IsActive = true;
        shotRoutine = StartRoutine(volleys);
        BeginEnd(seconds);
        return seconds;
    }

    /// <summary>Ends the skill once its seconds have passed.</summary>
    protected void BeginEnd(float seconds) => endRoutine = StartRoutine(IEDelayEndSkill(seconds));

    private IEnumerable<Wait> IEDelayEndSkill(float seconds)
    {
        yield return Wait.Seconds(seconds);
        EndSkill();
    }
}
