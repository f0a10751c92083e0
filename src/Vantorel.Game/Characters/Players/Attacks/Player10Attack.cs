/*
 * Picks the craft's weapons by its remaining hull lives. When the player's life count changes and
 * the player is not dead, BreakHull damages the enemies and starts a routine that plays three
 * animations in turn. While that runs, isBreaking makes CurrentPattern null, so no weapon is out;
 * when it ends, the pattern for the new life count is armed.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Characters.Players.Attacks;

/// <summary>The craft whose hull breaks in place of a life, wiping the screen, and which then fights on with other weapons.</summary>
public class Player10Attack : ShipAttackDriver
{
    private const float BossHealthShare = 0.05f;
    private const float UnbreakSpeed = 4;

    public required ParticleEmitter explosionPattern;
    public float breakLoopTime = 1;

    /// <summary>One for each number of hull lives, from 1.</summary>
    public PlayerAttackPattern[] attackPatterns = [];

    private Routine? relifeRoutine;
    private bool isBreaking;

    /// <summary>
    /// A preview counts as fully armoured, and a craft with no player has 0 lives.
    /// </summary>
    public int ShipLifeTime => Active ? PlayerBase.ArmouredHullLives : Player?.ShipLifeTime ?? 0;

    protected override IEnumerable<PlayerAttackPattern> Patterns => attackPatterns;

    /// <summary>
    /// Lives are counted from 1: 3 lives take index 2, while 0 lives give index -1 and so no
    /// pattern.
    /// </summary>
    protected override PlayerAttackPattern? CurrentPattern =>
        isBreaking ? null : attackPatterns.ElementAtOrDefault(ShipLifeTime - 1);

    public override bool CanAttack() => Player?.IsDead() != true && base.CanAttack();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        explosionPattern.CreatePool(1);
        EventDispatcher.Instance.AddListener(EventKey.OnPlayerLifeTimeChanged, BreakHull);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerLifeTimeChanged, BreakHull);
        relifeRoutine?.Stop();
        // A stopped routine never reaches its own reset, and the flag would keep the weapons off
        // in the next life.
        isBreaking = false;
    }

    /// <summary>A boss shares the blow out among its parts, so the parts are not struck on their own as well.</summary>
    private static void WipeEnemies()
    {
        if (Battle.Match is not { } match)
            return;

        // Loops over a copy, since a hit may change the list. A boss with 2000 HpMax takes 100.
        foreach (var enemy in match.gameLoader.Enemies.ToArray())
            if (enemy.Exists())
                enemy.TakeHit(enemy.type == EnemyType.Boss ? enemy.HpMax * BossHealthShare : float.MaxValue);
    }

    private void BreakHull()
    {
        // Also returns when there is no player, since null is not false.
        if (Player?.IsDead() != false)
            return;

        GraphicManager.Optional?.ExplosionAt(explosionPattern.Object, Object.Position);
        WipeEnemies();
        relifeRoutine?.Stop();
        relifeRoutine = StartRoutine(IERelife(Object.Require<PlayerAnimation>()));
    }

    private IEnumerable<Wait> IERelife(PlayerAnimation animator)
    {
        isBreaking = true;
        // Must follow the flag, which is what empties the current set.
        UpdateAttackPattern();
        animator.PlayAnimationBreak();
        yield return Wait.Seconds(animator.GetAnimationLength(animator.breakAnimName));

        animator.PlayAnimationBreakLoop();
        yield return Wait.Seconds(breakLoopTime);

        animator.PlayAnimationUnbreak(UnbreakSpeed);
        // The clip runs at four times its speed, so one of 2 seconds is waited on for 0.5.
        yield return Wait.Seconds(animator.GetAnimationLength(animator.unbreakAnimLoop) / UnbreakSpeed);

        isBreaking = false;
        UpdateAttackPattern();
    }
}
