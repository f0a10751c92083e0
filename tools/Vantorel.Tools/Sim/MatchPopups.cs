using Vantorel.Hud.Offers;
using Vantorel.Hud.Skills;
using Vantorel.Popups;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Sim;

/// <summary>
/// Answers, through the pointer and the back key, the popups that a match opens over the field while it is flown,
/// as a player who takes nothing that costs an advert: the advert's extra skill after the skills drawn at the start,
/// and the offer of a doubled attack between two waves of a later campaign level.
/// </summary>
internal static class MatchPopups
{
    /// <summary>Answers the popup on top, if it is one of them; true if that took a frame or more.</summary>
    public static bool Answer(GameRun run)
    {
        switch (PopupHUD.Optional?.GetFrameOnTop())
        {
            case ChooseSkillPopup { btnNo.Object.ActiveInHierarchy: true }:
                run.PressBack();
                return true;
            case BonusAttackPopup { Showed: true } offer:
                // Its own close button, once it has slid in; the back key if that cannot be reached.
                if (offer.Object.FindDescendant("closeButton") is not { } close || !run.TryClick(close))
                    run.PressBack();
                return true;
            default:
                return false;
        }
    }
}
