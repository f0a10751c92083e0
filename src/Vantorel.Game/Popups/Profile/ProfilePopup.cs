/*
 * Shows one player's profile from several lookups that answer separately. ShowUser notes the
 * player's id, resets each figure and list to a placeholder, then asks for the avatar, the duel
 * record and the profile data. Each answer passes through IfStill, which drops it if another
 * player has been opened since, and then fills its own part of the screen. The global rank is a
 * further lookup that starts from the duel record. The four collection tables are built in
 * OnCreate and must exist before ShowUser is called.
 */
using System.Globalization;
using Vantorel.Persistence.Records;
using Vantorel.Pvp.Cache;
using Vantorel.Services.Cloud;
using Vantorel.UI.Items;

namespace Vantorel.Popups.Profile;

/// <summary>
/// A player's public profile: records, duel standing and collection. Callers show it, then call <see cref="ShowUser"/>.
/// </summary>
public sealed class ProfilePopup : DOTweenFrame
{
    /// <summary>What stands in for a figure not known (yet): "N/A" in English.</summary>
    private const string Unknown = "Generic/txt_unknown";
    private const string CampaignFormat = "Generic/txt_campaign_n";
    private const string StarFormat = "Generic/txt_star_n";
    /// <summary>
    /// 9999 itself is still written out; 10000 is the first rank to read "9999+".
    /// </summary>
    private const int ShownRankLimit = 9999;

    public Image? userIcon;
    public Image? rankFrame;
    public Image? rankLevelFrame;
    public Image? vipIcon;
    public TMPElement userNameText = new();
    public TMPElement userIdText = new();
    public TMPElement globalRankText = new();
    public TMPElement levelText = new();
    public TMPElement maxCampaignText = new();
    public TMPElement maxStarText = new();
    public TMPElement winRateText = new();
    public TMPElement pvpPointText = new();
    public TMPElement maxEndlessText = new();
    public TMPElement combatPowerText = new();
    public ButtonBase? historyButton;
    public TMPElement viewHistoryText = new();
    public ButtonBase? closeButton;

    public required ShipInfoView shipInfoView;
    public required SceneObject shipInfoLayout;
    public required DroneInfoView droneInfoView;
    public required SceneObject droneInfoLayout;
    public required SkillInfoView skillInfoView;
    public required SceneObject skillInfoLayout;
    public required CardInfoView cardInfoView;
    public required SceneObject cardInfoLayout;

    private ViewTable<ShipInfoView, UserProfileData.ShipInfo>? shipInfoViews;
    private ViewTable<DroneInfoView, UserProfileData.DroneInfo>? droneInfoViews;
    private ViewTable<SkillInfoView, UserProfileData.SkillInfo>? skillInfoViews;
    private ViewTable<CardInfoView, UserProfileData.CardInfo>? cardInfoViews;

    /// <summary>Answers that arrive for any other player are dropped.</summary>
    private string? shownId;

    public override string GetCurrentNameFrame() => "menuProfile";

    /// <summary>"0%" for a player who has fought no duel yet.</summary>
    public static string WinRate(int played, int won) =>
        (played > 0 ? (double)won / played : 0).ToString("0%", Localization.NumberFormat);

    /// <summary>Ranks past the first ten thousand, and the rank of a player without one, read "9999+".</summary>
    public static string RankText(int rank) =>
        rank > ShownRankLimit
            ? string.Format(CultureInfo.InvariantCulture, "{0}+", ShownRankLimit)
            : rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Compares with the id of the signed-in player.
    /// </summary>
    public static bool IsOwn(string? id) => id == GameCenter.Instance.GetUserId();

    /// <summary>
    /// The order matters: the id is set first so that even an immediate answer passes IfStill, and
    /// Clear runs before the lookups so that it cannot wipe what they have drawn.
    /// </summary>
    public void ShowUser(string id, bool viewHistory)
    {
        shownId = id;
        historyButton?.SetState(viewHistory);
        // Without the history the label falls back to the same placeholder as the unknown figures.
        viewHistoryText.SetText(viewHistory ? "Generic/title_view" : Unknown);
        Clear();

        // The three lookups do not wait for each other. If one brings no answer, its part keeps
        // the placeholders from Clear.
        GameCenter.Instance.LoadUserAvatar(avatar => IfStill(id, () => userIcon.Present(avatar)), id);
        CacheUserData.TryGetUserPvPData(id, record => IfStill(id, () => ShowPvpRecord(id, record)));
        CacheUserData.TryGetUserProfileData(id, record => IfStill(id, () => ShowProfileData(record)));
    }

    private void ShowPvpRecord(string id, UserPvpData record)
    {
        ShowPvpData(record, own: IsOwn(id));
        // With rp below 2 no rank is asked for and the rank text stays at its placeholder. The
        // rank's answer is checked again, since the player may have changed during this second
        // wait.
        if (record.rp >= 2)
            CacheUserData.TryGetUserRank(record.uid, rank => IfStill(id, () => ShowRank(rank.GlobalRank)));
    }

    /// <summary>
    /// Draws only what the duel record holds. The own flag affects nothing but the guest mark
    /// beside the id.
    /// </summary>
    public void ShowPvpData(UserPvpData record, bool own)
    {
        // The frames tell the rank that the player ended the last season on.
        var rank = GameResource.SeasonData.GetRankByScore(record.prp);
        // A rank without a frame passes false here, as Clear does.
        rankFrame.Present(rank.smallFrame, rank.smallFrame is not null);
        // Resizes the image to the sprite just set, so it has to follow Present.
        rankFrame?.SetNativeSize();
        rankLevelFrame.Present(rank.levelFrame, rank.levelFrame is not null);
        var vip = GameResource.VipData.GetVipByPoint(record.vp)?.Icon;
        vipIcon.Present(vip, vip is not null);
        userNameText.SetText(record.n, false);
        // IsGuest is not read from the record, so it is consulted only for the player's own
        // profile.
        var guest = own && PrefDatas.IsGuest ? "Guest" : "";
        userIdText.SetText(string.Format(CultureInfo.InvariantCulture, "ID: {0}{1}", record.uid, guest), false);
        winRateText.SetText(WinRate(record.mc, record.mw), false);
        // Grouped as every other count of the game is, 27,100 rather than 27100.
        pvpPointText.SetText(record.rp.GetGroupedString(), false);
        combatPowerText.SetText(record.cp.GetGroupedString(), false);
    }

    public void ShowRank(int rank) => globalRankText.SetText(RankText(rank), false);

    public void ShowProfileData(UserProfileData record)
    {
        // Keeps the number within the levels that the game has: with 60 levels, 75 becomes 60 and
        // -1 becomes 0. The level text and the campaign text both use the result.
        var level = Math.Clamp(record.cp, 0, GameResource.LevelCollection.levels.Count);
        levelText.SetText(level.ToString(CultureInfo.InvariantCulture), false);
        maxCampaignText.SetText(CampaignFormat, true, level);
        maxStarText.SetText(StarFormat, true, record.st);
        maxEndlessText.SetText(record.el.GetGroupedString(), false);
        // Replaces the default lists that Clear has put in place.
        ShowLists(record.GetShips(), record.GetDrones(), record.GetSkills(), record.GetCards());
    }

    /// <summary>
    /// Stands in for a collection not known yet: the starter ships are unlocked and the others
    /// locked. The defaults for drones, skills and cards unlock nothing.
    /// </summary>
    public static IEnumerable<UserProfileData.ShipInfo> GetDefaultShips() =>
        GameResource
            .ShipData.GetAllShip(false)
            .Select(ship => new UserProfileData.ShipInfo(ship.id, GameConstant.StarterShipIds.Contains(ship.id), 0, 0));

    public static IEnumerable<UserProfileData.DroneInfo> GetDefaultDrones() =>
        GameResource.ShipData.GetAllDrone(false).Select(drone => new UserProfileData.DroneInfo(drone.id, false));

    public static IEnumerable<UserProfileData.SkillInfo> GetDefaultSkills() =>
        GameResource.SkillDatas.GetAllSkills().Select(skill => new UserProfileData.SkillInfo(skill.id, false));

    public static IEnumerable<UserProfileData.CardInfo> GetDefaultCards() =>
        GameResource.CardData.cards.Select(card => new UserProfileData.CardInfo(card.id, 0));

    /// <summary>
    /// Showing the popup names no player, so its content waits for ShowUser.
    /// </summary>
    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        CacheUserData.UpdateLocalUserData();
    }

    /// <summary>
    /// ShowLists uses these tables without a null check, so they are built here, before a player
    /// can be shown.
    /// </summary>
    protected override void OnCreate()
    {
        shipInfoViews = new(shipInfoView, shipInfoLayout);
        droneInfoViews = new(droneInfoView, droneInfoLayout);
        skillInfoViews = new(skillInfoView, skillInfoLayout);
        cardInfoViews = new(cardInfoView, cardInfoLayout);
    }

    protected override void OnStarted()
    {
        historyButton?.AddListener(() => PopupHUD.Instance.Open<PvpHistoryPopup>("btn_history", this));
        closeButton?.AddListener(() => OnBack());
    }

    /// <summary>
    /// If A is opened and then B before A's avatar arrives, the avatar comes with A's id while
    /// shownId is B, and it is dropped.
    /// </summary>
    private void IfStill(string id, Action show)
    {
        if (id == shownId)
            show();
    }

    /// <summary>
    /// Removes the last player's details, which would otherwise stay under the new player until the
    /// answers come, or for good if they do not.
    /// </summary>
    private void Clear()
    {
        userIcon.Present(null, false);
        rankFrame.Present(null, false);
        rankFrame?.SetNativeSize();
        rankLevelFrame.Present(null, false);
        vipIcon.Present(null, false);
        foreach (
            var text in new[]
            {
                userNameText,
                userIdText,
                levelText,
                globalRankText,
                winRateText,
                pvpPointText,
                maxEndlessText,
                combatPowerText,
            }
        )
            text.SetText(Unknown);
        // These two texts have words around their figure, so the placeholder goes in as the
        // parameter and the words remain.
        maxCampaignText.SetText(CampaignFormat, true, Phrase.Key(Unknown));
        maxStarText.SetText(StarFormat, true, Phrase.Key(Unknown));
        ShowLists(GetDefaultShips(), GetDefaultDrones(), GetDefaultSkills(), GetDefaultCards());
    }

    /// <summary>
    /// Serves both the defaults and a real record, so the four lists are replaced together and do
    /// not mix two players.
    /// </summary>
    private void ShowLists(
        IEnumerable<UserProfileData.ShipInfo> ships,
        IEnumerable<UserProfileData.DroneInfo> drones,
        IEnumerable<UserProfileData.SkillInfo> skills,
        IEnumerable<UserProfileData.CardInfo> cards
    )
    {
        shipInfoViews!.SetModels(ships).Show();
        droneInfoViews!.SetModels(drones).Show();
        skillInfoViews!.SetModels(skills).Show();
        cardInfoViews!.SetModels(cards).Show();
    }
}
