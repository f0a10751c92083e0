/*
 * Lists the stored duels of the local player in the order in which GetMatches yields them.
 * OnCreate builds the table once, and each OnShow reads the matches again, refills the rows and
 * sets their press and shading.
 */
using Vantorel.Persistence.Store;
using Vantorel.Pvp;

namespace Vantorel.Popups.Profile;

/// <summary>The player's last duels, newest first. A duel opens its opponent's profile.</summary>
public sealed class PvpHistoryPopup : DOTweenFrame
{
    public required MatchInfoView matchInfoView;
    public required SceneObject matchInfoLayout;
    public TransformElement emptyMatchDesc = new();
    public ButtonBase? closeButton;

    private ViewTable<MatchInfoView, PvPMatchInfo>? matchInfoViews;

    public override string GetCurrentNameFrame() => "menuPvpHistory";

    /// <summary>
    /// Passes false for the history, because this list holds the local player's duels and not the
    /// opponent's.
    /// </summary>
    public static void OpenOpponent(MatchInfoView row) =>
        PopupHUD.Instance.Show<ProfilePopup>().ShowUser(row.Model.Opponent, false);

    protected override void OnCreate()
    {
        matchInfoViews = new(matchInfoView, matchInfoLayout);
        closeButton?.AddListener(() => OnBack());
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        var matches = PersitenData.UserProfileData.GetMatches().ToArray();
        emptyMatchDesc.Target?.Active = matches.Length == 0;
        matchInfoLayout.Active = matches.Length > 0;
        matchInfoViews!.SetModels(matches).Show();
        var index = 0;
        // The rows are taken after SetModels, so that they match the duels just read.
        foreach (var row in matchInfoViews.GetViews())
        {
            row.OnSelect(OpenOpponent);
            // Shades alternate rows, starting with the first: indexes 0, 2 and 4 are on, 1 and 3
            // off.
            row.HightlightGraphic.Target?.Active = index++ % 2 == 0;
        }
    }
}
