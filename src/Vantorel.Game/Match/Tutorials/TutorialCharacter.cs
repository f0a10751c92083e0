/*
 * Switches a speaker's figure and speech box on and off together, with an animation for each
 * direction.
 */
using Vantorel.UI.Transitions;

namespace Vantorel.Match.Tutorials;

/// <summary>A speaker of the tutorial: a figure and its speech box.</summary>
public sealed class TutorialCharacter
{
    public required Rig skeletalFigure;
    public required SceneObject dialog;
    public required Text dialogText;
    public required DOTweenAnimation showAnimation;
    public required DOTweenAnimation hideAnimation;

    public void SetActive(bool active) => skeletalFigure.Object.Active = dialog.Active = active;

    public void Show()
    {
        SetActive(true);
        hideAnimation.ResetState();
        showAnimation.Play();
    }

    public void Hide()
    {
        showAnimation.ResetState();
        // Both objects stay active until the hide animation calls back, or it would not be seen.
        hideAnimation.Play(() => SetActive(false));
    }

    public void SetCharacter(RigData? data)
    {
        // Null hides the figure alone and leaves the speech box; call this after Show, which turns
        // both on.
        skeletalFigure.Object.Active = data is not null;
        if (data is not null)
            skeletalFigure.SetData(data);
    }

    public void SetDialogContent(Phrase text) => dialogText.Say(text);
}
