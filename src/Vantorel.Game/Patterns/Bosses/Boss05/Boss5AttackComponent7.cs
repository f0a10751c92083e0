using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss05;

/// <summary>
/// Releases one great cluster on a beat of its clip. The cluster flies to the middle of the field and bursts, and the
/// attack lasts until it is done.
/// </summary>
public class Boss5AttackComponent7 : BulletPattern<Boss5SpecialBullet>
{
    public required SceneObject positionBullet;
    public float delayEndAttack;

    /// <summary>The event of the clip on which the cluster leaves.</summary>
    public required string eventAttack;
    public string? endAttackAnim;

    private bool isShotEvent;
    private bool hasShotEvent;
    private bool isComplete;
    private Boss5SpecialBullet? bulletInstance;

    protected override bool LoopsAnimation => false;

    protected override void OnStarted()
    {
        base.OnStarted();
        foreach (var rig in Rigs)
        {
            hasShotEvent |= rig.data?.HasEvent(eventAttack) ?? false;
            rig.EventFired += HandleAnimAttackEvent;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        bulletInstance?.RemoveOnCompleteAttack(CompleteAttack);
    }

    public void HandleAnimAttackEvent(Playback entry, string name)
    {
        if (name == eventAttack)
            isShotEvent = true;
    }

    protected override IEnumerable<Wait> WindUp()
    {
        isShotEvent = false;
        return base.WindUp();
    }

    protected override IEnumerable<Wait> Volleys()
    {
        // A clip without the beat would hold the boss's whole rotation; the cluster then leaves at once.
        if (hasShotEvent)
            yield return Wait.Until(() => isShotEvent);

        bulletInstance?.RemoveOnCompleteAttack(CompleteAttack);
        isComplete = false;
        bulletInstance = GraphicManager.Instance.GetBullet(bullet, positionBullet.Position);
        bulletInstance.AddOnCompleteAttack(CompleteAttack);
        bulletInstance.StartAttack();
        yield return Wait.Until(() => isComplete);

        Animate(endAttackAnim, loop: false);
        yield return Wait.Seconds(delayEndAttack);
    }

    /// <summary>The cluster has burst, or was destroyed first.</summary>
    private void CompleteAttack() => isComplete = true;
}
