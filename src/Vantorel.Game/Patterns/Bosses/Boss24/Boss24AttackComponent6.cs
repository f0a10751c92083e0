using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss24;

/// <summary>
/// Volleys straight down from every gun, the first on a beat of the clip and the rest following at the same pace while
/// the clip starts over at each.
/// </summary>
public class Boss24AttackComponent6 : BulletPattern<FrontBullet>
{
    public float speed;
    public float acceler;
    public int numberShot;
    public float deltaShot;

    /// <summary>The event of the clip on which the first volley leaves.</summary>
    public required string eventAttack;

    private bool isShotEvent;
    private bool hasShotEvent;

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

    public void HandleAnimAttackEvent(Playback entry, string name)
    {
        if (name == eventAttack)
            isShotEvent = true;
    }

    protected override IEnumerable<Wait> WindUp()
    {
        isShotEvent = false;
        yield return Wait.Seconds(delayAttack);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        for (var shot = 0; shot < numberShot; shot++)
        {
            Animate(attackAnim, loop: false);
            // A clip without the beat would hold the boss's whole rotation; the volleys then leave at once.
            if (hasShotEvent)
                yield return Wait.Until(() => isShotEvent);
            foreach (var point in attackPoints)
                Fire(bullet, point).Shoot(speed, EngineHelper.Down, acceler);
            yield return Wait.Seconds(deltaShot);
        }
    }
}
