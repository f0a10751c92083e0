/*
 * Runs one skill button through ready, running and cooling down. A press activates the skill and
 * drains the overlay for its duration; SkillHud then calls OnEndSkill, which starts the cooldown
 * on the same timer. SkillHud also blocks and unblocks the whole bar, and Refresh combines that
 * block with the button's own cooldown.
 */
using Vantorel.Data.Skills;
using Vantorel.UI.Transitions;

namespace Vantorel.Hud.Skills;

/// <summary>The button of one skill. It drains once while the skill runs, and again while it cools down.</summary>
public sealed class SelectSkillDisplayer : View<SkillData>
{
    public Image? imgIcon;
    public SceneObject? tranCountdown;
    public Image? imgCountdown;
    public ButtonBase? btnSelect;
    public Image? imgUsing;
    public required Timer countdownTimer;
    public DOTweenAnimation? showAnim;

    private bool isBlockUse;
    private bool isActived;
    private bool isCountdowning;

    public override void Show()
    {
        if (Model is null)
            return;

        isBlockUse = isActived = isCountdowning = false;
        imgIcon.Present(Model.Icon);
        tranCountdown?.Active = false;
        Refresh(running: false);
    }

    public void ShowWithEffect(Action? onCompleted = null)
    {
        Object.Active = true;
        showAnim?.Play(onCompleted);
    }

    public void OnSelectButtonClicked()
    {
        isActived = true;
        Drain(Model!.ActiveSkill());
    }

    public void BlockUse()
    {
        isBlockUse = true;
        // The whole bar is blocked together, so the model tells which button is marked as running.
        Refresh(running: Model?.IsUsing == true);
    }

    public void UnBlockUse()
    {
        isBlockUse = false;
        Refresh(running: false);
    }

    public void OnEndSkill()
    {
        // SkillHud calls this on each shown button, but only the pressed one has isActived set and
        // cools down. Clearing it keeps the end of another skill from starting this cooldown
        // again.
        if (isActived)
        {
            (isActived, isCountdowning) = (false, true);
            Drain(Model!.GetCurrentLevelSkill()!.timeCountDown, OnCooledDown);
        }

        Refresh(running: false);
    }

    protected override void OnCreate() => btnSelect?.AddListener(OnSelectButtonClicked);

    private void OnCooledDown()
    {
        isCountdowning = false;
        Refresh(running: false);
    }

    private void Refresh(bool running)
    {
        // Both conditions must clear. With a block of 5 seconds and a cooldown of 20, UnBlockUse
        // at 5 leaves the button disabled until OnCooledDown at 20; with a cooldown of 3, it waits
        // for the block to end at 5.
        btnSelect.Present(interactable: !isBlockUse && !isCountdowning);
        imgUsing?.Object.Active = running;
    }

    private void Drain(float seconds, Action? then = null)
    {
        // Without a follow-up, as for a running skill, the end only hides the overlay; the state
        // changes when OnEndSkill arrives.
        tranCountdown?.Active = true;
        countdownTimer.Countdown(
            seconds,
            left => imgCountdown?.fillAmount = Numbers.Ratio(left, seconds),
            () =>
            {
                tranCountdown?.Active = false;
                then?.Invoke();
            }
        );
    }
}
