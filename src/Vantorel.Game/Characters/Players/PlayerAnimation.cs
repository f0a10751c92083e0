/*
 * Maps moves such as attacking, idling or breaking to clip names set per craft, and hands them to
 * the base class's PlayAnimation. Attack, idle and the broken state loop, while the other clips
 * run once. The armour is separate: each evolve level has its own rig, and ShowForm animates just
 * those whose state changes.
 */
namespace Vantorel.Characters.Players;

/// <summary>Plays the clips of a craft's rig, and wears the armour of its evolved forms.</summary>
public class PlayerAnimation : CharacterAnimation
{
    private const string UnfoldClip = "unfold";
    private const string FoldClip = "fold";

    /// <summary>Folding the wings for a fast flight.</summary>
    public string[] speedDownAnimNames = [];

    /// <summary>Spreading them again.</summary>
    public string[] speedUpAnimNames = [];
    public string[] attackAnimNames = [];
    public string[] idleAnimNames = [];
    public string breakAnimName = "";
    public string breakLoopAnimName = "";
    public string unbreakAnimLoop = "";
    public string deadAnimName = "";
    public string startEvolveAnimName = "";
    public string endEvolveAnimName = "";

    /// <summary>What each evolve level adds to the one before.</summary>
    public Rig[] armour = [];

    /// <summary>
    /// The level last given to ShowForm; at 0 no armour is worn.
    /// </summary>
    private int form;

    /// <summary>
    /// Judged by the name of the current clip alone, so it stays true until another clip is played.
    /// The length check keeps a craft with unnamed evolve clips from matching an empty name.
    /// </summary>
    public bool IsTransforming =>
        CurrentAnimationName is { Length: > 0 } playing
        && (playing == startEvolveAnimName || playing == endEvolveAnimName);

    /// <summary>
    /// An index outside the array yields null instead of throwing, as in the three lookups that
    /// follow, and Play passes that null on.
    /// </summary>
    public string? GetAnimationGroupName(int index) => speedDownAnimNames.ElementAtOrDefault(index);

    public string? GetAnimationUngroupName(int index) => speedUpAnimNames.ElementAtOrDefault(index);

    public string? GetAnimationAttackName(int index) => attackAnimNames.ElementAtOrDefault(index);

    public string? GetAnimationIdleName(int index) => idleAnimNames.ElementAtOrDefault(index);

    public void PlayAnimationGroup(int index) => Play(GetAnimationGroupName(index), loop: false);

    public void PlayAnimationUngroup(int index) => Play(GetAnimationUngroupName(index), loop: false);

    public void PlayAnimationAttack(int index) => Play(GetAnimationAttackName(index), loop: true);

    public void PlayAnimationIdle(int index) => Play(GetAnimationIdleName(index), loop: true);

    public void PlayAnimationBreak() => Play(breakAnimName, loop: false);

    public void PlayAnimationBreakLoop() => Play(breakLoopAnimName, loop: true);

    public void PlayAnimationUnbreak(float speed) => Play(unbreakAnimLoop, loop: false, speed);

    public void PlayAnimationDead() => Play(deadAnimName, loop: false);

    public void PlayAnimationStartEvolve() => Play(startEvolveAnimName, loop: false);

    public void PlayAnimationEndEvolve() => Play(endEvolveAnimName, loop: false);

    /// <summary>Unfolds the armour up to an evolve level and folds away the rest.</summary>
    public void ShowForm(int evolveLevel)
    {
        for (var stage = 0; stage < armour.Length; stage++)
        {
            var isWorn = stage < evolveLevel;
            // Compares worn now with worn before. Going from level 1 to 3 skips stage 0 and
            // unfolds stages 1 and 2; going back to 1 folds those two.
            if (isWorn == stage < form)
                continue;

            // Needed for folding too, since the rig must be active to show its clip; nothing here
            // switches it off afterwards.
            armour[stage].Object.Active = true;
            armour[stage].SetAnimation(0, isWorn ? UnfoldClip : FoldClip, loop: false).Mix = 0;
        }

        form = evolveLevel;
    }

    private void Play(string? clip, bool loop, float timeScale = 1) => PlayAnimation(clip, loop, timeScale);
}
