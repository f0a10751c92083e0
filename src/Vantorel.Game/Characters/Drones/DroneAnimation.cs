/*
 * Picks a drone's clips by index from four lists of names and hands them to PlayAnimation. Closing
 * and opening clips play once, while firing and resting clips loop until another is played.
 */
namespace Vantorel.Characters.Drones;

/// <summary>The drone's clips by what they show: closing up, opening out, firing and resting.</summary>
public class DroneAnimation : CharacterAnimation
{
    public string[] groupAnimNames = [];
    public string[] ungroupAnimNames = [];
    public string[] attackAnimNames = [];
    public string[] idleAnimNames = [];

    public virtual void PlayAnimationGroup(int index) => Play(groupAnimNames, index, loop: false);

    public virtual void PlayAnimationUngroup(int index) => Play(ungroupAnimNames, index, loop: false);

    public virtual void PlayAnimationAttack(int index) => Play(attackAnimNames, index, loop: true);

    public virtual void PlayAnimationIdle(int index) => Play(idleAnimNames, index, loop: true);

    /// <summary>
    /// Null for an index outside the list, a negative one included, and GetAnimationLength takes a
    /// null name.
    /// </summary>
    public string? GetAnimationGroupName(int index) => groupAnimNames.ElementAtOrDefault(index);

    public string? GetAnimationUngroupName(int index) => ungroupAnimNames.ElementAtOrDefault(index);

    public string? GetAnimationAttackName(int index) => attackAnimNames.ElementAtOrDefault(index);

    public string? GetAnimationIdleName(int index) => idleAnimNames.ElementAtOrDefault(index);

    private void Play(string[] names, int index, bool loop)
    {
        // An index with no clip is passed over, so the clip already playing goes on.
        if (index >= 0 && index < names.Length)
            PlayAnimation(names[index], loop);
    }
}
