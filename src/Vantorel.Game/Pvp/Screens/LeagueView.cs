/*
 * Draws a single league from its model and marks it when it equals the league that LeagueData
 * reports as current.
 */
using Vantorel.Pvp.Ladder;

namespace Vantorel.Pvp.Screens;

/// <summary>One league of the progress screen; the player's own is lit and its ring turns.</summary>
public sealed class LeagueView : View<League>
{
    public TMPElement leagueName = new();
    public ImageElement leagueIcon = new();
    public ImageElement leagueCircle = new();
    public ImageElement leagueFrame = new();
    public SceneObject? hightlight;
    public SceneObject? deactive;
    public LoopingTween? rotater;

    public override void Show()
    {
        // Without a model only the name changes; icon, colours and highlight keep what they had.
        if (Model is not { } league)
        {
            leagueName.SetText("NULL", localization: false);
            return;
        }

        leagueName.SetText(league.Name);
        leagueIcon.SetSprite(league.icon);
        leagueCircle.SetSprite(league.cricle);
        leagueFrame.SetColor(league.color);
        var current = league == GameResource.LeagueData.GetCurrentLeague();
        // These three objects are optional, and a missing one is skipped; the first two are always
        // opposites.
        hightlight?.Active = current;
        deactive?.Active = !current;
        rotater?.Enabled = current;
    }
}
