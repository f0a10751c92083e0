/*
 * Runs a boss's patterns behind two waits: the start delay runs down first, then the gap between
 * patterns, and only when both are spent do Countdown and Attack reach the current main pattern
 * and the extensions. A main pattern that reports its end calls SwitchToNewAttack, which picks the
 * next one and starts the gap again. Enabling hooks up these listeners and disabling takes them
 * off.
 */
using Vantorel.Characters.Enemies;
using Vantorel.Patterns;

namespace Vantorel.Characters.Bosses;

/// <summary>Runs a boss's main patterns one after another, and its extension patterns beside them.</summary>
public class BossAttack : EnemyAttackBase
{
    private const float RestMix = 1;

    public float delayStartAttack = 2;
    public float deltaSwitchAttack = 2;

    /// <summary>In list order, rather than at random.</summary>
    public bool attackSequent = true;

    /// <summary>A main pattern that has been shut down never ends, so one that can be belongs with the extensions.</summary>
    public required EnemyAttackComponent[] attackInfors;
    public EnemyAttackComponent[] attackExtends = [];
    public Rig[] anims = [];
    public string idleAnimtion = "idle";

    private int currentAttackIndex;
    private float delayStartAttackCountdown;
    private float deltaSwitchAttackCountdown;

    public EnemyAttackComponent CurrentAttack => attackInfors[currentAttackIndex];

    private IEnumerable<EnemyAttackComponent> Patterns => attackInfors.Concat(attackExtends);

    public override void PreloadStartIngame()
    {
        PreloadRigs();
        foreach (var pattern in Patterns)
            pattern.PreloadStartIngame();
    }

    public void PreloadRigs()
    {
        foreach (var rig in anims)
            _ = Preload.Pictures(rig.data);
    }

    public override void Countdown()
    {
        if (LockAttack)
            return;

        // One wait runs down per call, so the two add up, and the extensions stand still during
        // them as well.
        if (delayStartAttackCountdown > 0)
            delayStartAttackCountdown -= Time.Delta;
        else if (deltaSwitchAttackCountdown > 0)
            deltaSwitchAttackCountdown -= Time.Delta;
        else
            ForEachRunning(static pattern => pattern.Countdown());
    }

    public override void Attack()
    {
        if (delayStartAttackCountdown <= 0 && deltaSwitchAttackCountdown <= 0)
            ForEachRunning(static pattern => pattern.Attack());
    }

    public void SwitchToNewAttack()
    {
        var count = attackInfors.Length;
        // A lone main pattern goes on without a gap and without a return to idle.
        if (count < 2)
            return;

        foreach (var rig in anims)
        {
            // Idle is set only when another animation is on track 0, so an idle loop already
            // playing does not jump back to its start.
            if (rig.AnimationName != idleAnimtion)
                rig.SetAnimation(0, idleAnimtion, loop: true);
            rig.SetEmptyAnimation(1, RestMix);
        }

        deltaSwitchAttackCountdown = deltaSwitchAttack;
        // With three patterns and index 2, list order gives (2 + 1) % 3 = 0. At random the step is
        // 1 or 2, never 0 or 3, so the same index does not come up twice running.
        currentAttackIndex = (currentAttackIndex + (attackSequent ? 1 : Rng.Range(1, count))) % count;
    }

    /// <summary>Is refused unless both lists hold two or more. The lists are replaced, so a walk over them goes on.</summary>
    public virtual void RemoveAttackComponent(EnemyAttackComponent pattern)
    {
        if (attackInfors.Length < 2 || attackExtends.Length < 2)
            return;

        attackInfors = Array.FindAll(attackInfors, other => other != pattern);
        attackExtends = Array.FindAll(attackExtends, other => other != pattern);
        // Keeps the index inside the shorter list: if the pattern at index 2 of three goes, 2 % 2
        // = 0 and the first is next.
        currentAttackIndex %= attackInfors.Length;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        delayStartAttackCountdown = delayStartAttack;
        // Only main patterns move the rotation on; an extension that completes does not switch
        // anything.
        foreach (var pattern in attackInfors)
            pattern.AddListenCompleteAttack(SwitchToNewAttack);
        foreach (var pattern in Patterns)
        {
            pattern.Initalize();
            pattern.AddListenRemoveAttack(RemoveAttackComponent);
        }

        foreach (var rig in anims)
            rig.SetData(rig.data);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        foreach (var pattern in Patterns)
        {
            pattern.RemoveListenCompleteAttack(SwitchToNewAttack);
            pattern.RemoveRemoveAttack(RemoveAttackComponent);
        }
    }

    private void ForEachRunning(Action<EnemyAttackComponent> step)
    {
        step(CurrentAttack);
        foreach (var pattern in attackExtends)
            step(pattern);
    }
}
