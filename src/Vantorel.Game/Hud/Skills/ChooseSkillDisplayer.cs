/*
 * Spins a strip of icons, reveals the won skill and then sends its icon to the skill bar.
 * ChooseSkillPopup drives the order: showing the reel resets it, SetIconSkillCollection fills the
 * strip, StartScroll runs the tween, and EndScroll plays the reveal and calls the listener.
 * StartMove comes last and hands the icon's position to moveSkillDisplayer.
 */
using Vantorel.Data.Skills;
using Vantorel.UI.Transitions;

namespace Vantorel.Hud.Skills;

/// <summary>One reel of the roulette. It always stops on its own skill.</summary>
public sealed class ChooseSkillDisplayer : View<SkillData>
{
    public required SceneObject mainSkillUI;
    public required Image imgIcon;
    public required Text txtName;
    public required CanvasGroup scrollCanvasGroup;
    public required ScrollView scrollRect;
    public required IconSkillCollectionDisplayer iconSkillCollection;
    public float scrollDurantion;

    /// <summary>Played when the reel has stopped.</summary>
    public required DOTweenAnimation showAnim;
    public required MoveSkillDisplayer moveSkillDisplayer;

    private Action? showCompleteAction;
    private Tween? scrollTween;

    public override void Show()
    {
        mainSkillUI.Active = true;
        moveSkillDisplayer.Object.Active = imgIcon.Object.Active = txtName.Object.Active = false;
        showCompleteAction = null;
    }

    /// <summary>
    /// Register after Show, which clears the listener; a later call replaces the earlier action.
    /// </summary>
    public void AddListenerShowComplete(Action action) => showCompleteAction = action;

    public void SetIconSkillCollection(IEnumerable<SkillData> icons)
    {
        // All reels get the same list, so each shuffles its own copy. The winner then overwrites
        // slot 0 after the shuffle, which would otherwise move it.
        var strip = icons.ToArray();
        RandomHelper.Shuffle(strip);
        strip[0] = Model!;
        iconSkillCollection.ShowAll(strip);
    }

    public void StartScroll()
    {
        scrollCanvasGroup.alpha = 1;
        scrollTween?.Kill();
        scrollRect.VerticalPosition = 0;
        scrollTween = scrollRect
            .TweenVerticalPosition(1, scrollDurantion)
            .Eased(Ease.Linear)
            .InRealTime()
            .OnComplete(EndScroll);
    }

    public void EndScroll() =>
        showAnim.Play(() =>
        {
            imgIcon.Present(Model!.Icon);
            txtName.PresentKey(Model.NameSkill);
            showCompleteAction?.Invoke();
        });

    public void StartMove(SelectSkillDisplayer target)
    {
        mainSkillUI.Active = false;
        moveSkillDisplayer.StartMove(imgIcon.Object.Position, target);
    }
}

public sealed class ChooseSkillCollectionDisplayer : CollectionDisplayer<ChooseSkillDisplayer, SkillData>;
