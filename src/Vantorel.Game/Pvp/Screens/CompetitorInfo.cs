/*
 * Fills a pilot's card from a register model and switches between its filled and empty halves.
 * SetData writes the texts, looks up rank and VIP by points, then starts the avatar's loading,
 * which ends later in a callback. FoundPlayer alone decides which half is visible, so data can be
 * set before or after it.
 */
using Vantorel.Services.Cloud;

namespace Vantorel.Pvp.Screens;

/// <summary>A pilot's card before a duel: avatar, ship, name, rank points, win rate and rank; or an empty card while searching.</summary>
public sealed class CompetitorInfo : Component
{
    public ImageElement ava = new();
    public ImageElement ship = new();
    public ImageElement rankIcon = new();
    public TMPElement rankName = new();
    public TMPElement nameCompetitor = new();
    public TMPElement pointRank = new();
    public TMPElement winRate = new();
    public required SceneObject haveData;
    public required SceneObject dontHaveData;
    public Image? vipImage;

    /// <summary>
    /// The id of the latest avatar request; a picture that was asked for another id is dropped on
    /// arrival.
    /// </summary>
    private string askedAvatarOf = "";

    public Image? VipImage => vipImage;

    public CompetitorInfo SetData(PlayerRegisterModel model, bool isYour)
    {
        nameCompetitor.SetText(model.n, localization: false);
        pointRank.SetText(model.rp.GetCurrencyString(), localization: false);
        // The rate is a fraction that the percent format multiplies by 100: two wins in three show
        // as 66.67%, with the separator of the current localization.
        winRate.SetText(model.wr.ToString("0.##%", Localization.NumberFormat), localization: false);
        if (PvPShipIcon.Of(model.fs) is { } icon)
            ship.SetSprite(icon);

        var rank = GameResource.SeasonData.GetRankByScore(model.rp);
        rankIcon.SetSprite(rank.icon);
        rankName.SetText("PvP/" + rank.name);
        SetAvatar(model.id, isYour);

        if (vipImage.Exists())
        {
            var vip = GameResource.VipData.GetVipByPoint(model.vp);
            vipImage.Object.Active = vip is not null;
            vipImage.sprite = vip?.pvpIcon;
        }

        return this;
    }

    public CompetitorInfo FoundPlayer(bool isFound)
    {
        haveData.Active = isFound;
        dontHaveData.Active = !isFound;
        return this;
    }

    public void SetAvatar(string userId, bool isYour)
    {
        askedAvatarOf = userId;
        // Transparent until the picture arrives, so the previous pilot's face isn't seen under the
        // new name.
        ava.SetColor(new Color(1, 1, 1, 0));
        GameCenter.Instance.LoadUserAvatar(picture => SetAvatar(picture, userId), userId);
    }

    // The card may show someone else by the time the picture comes.
    private void SetAvatar(Sprite picture, string userId)
    {
        if (!ava.Target.Exists() || askedAvatarOf != userId)
            return;

        ava.SetSprite(picture);
        ava.SetColor(Color.White);
    }
}
