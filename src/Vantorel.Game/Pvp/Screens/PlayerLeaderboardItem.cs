using System.Globalization;
using Vantorel.Popups.Profile;
using Vantorel.Services.Cloud;
using Vantorel.UI.Items;

namespace Vantorel.Pvp.Screens;

/// <summary>One row of the leaderboard: place or medal, avatar, name, rank points and rank.</summary>
public sealed class PlayerLeaderboardItem : Component
{
    /// <summary>The box that a medal is fitted into.</summary>
    private static readonly Vector2 MedalBox = new(100, 200);

    public Image? background;
    public Image? grade;
    public TMPElement index = new();
    public Image? indexGrade;
    public ImageElement avatar = new();
    public TMPElement namePlayer = new();
    public TMPElement rankPoint = new();
    public ImageElement rankIcon = new();
    public ButtonBase? selectButton;

    public PlayerInformation? Info { get; private set; }

    public void SetData(PlayerInformation info)
    {
        Info = info;
        namePlayer.SetText(info.n, localization: false);
        rankPoint.SetText(info.rp.GetGroupedString(), localization: false);
        rankIcon.SetSprite(GameResource.SeasonData.GetRankByScore(info.rp).icon);
        SetAvatar(info.uid);
    }

    public void SetIcon(int place, Sprite? bg, Sprite? icon)
    {
        grade?.overrideSprite = bg;
        var medalled = indexGrade.Exists() && place < 3;
        index.SetText(medalled ? "" : (place + 1).ToString(CultureInfo.InvariantCulture), localization: false);
        if (!indexGrade.Exists())
            return;

        indexGrade.overrideSprite = icon;
        indexGrade.Object.Active = icon is not null;
        if (icon is not null)
            UIHelper.SetPerfectSize(indexGrade, MedalBox);
    }

    /// <summary>A place somewhere after the given number of pilots, such as "50+".</summary>
    public void SetPlaceAfter(int count)
    {
        SetIcon(count, null, null);
        index.SetText(count.ToString(CultureInfo.InvariantCulture) + "+", localization: false);
    }

    public void SetBackground(float alpha) => background?.color = background.color with { A = alpha };

    public void ClearIndex() => index.SetText("", localization: false);

    public void SetAvatar(string userId)
    {
        avatar.SetColor(new Color(1, 1, 1, 0));
        GameCenter.Instance.LoadUserAvatar(picture => SetAvatar(picture, userId), userId);
    }

    /// <summary>The pilot's profile; only the player's own has the way to his history.</summary>
    public void OnSelect()
    {
        if (Info is not { } info)
            return;

        PopupHUD.Instance.Show<ProfilePopup>().ShowUser(info.uid, info.uid == GameCenter.Instance.GetUserId());
    }

    protected override void OnCreate() => selectButton?.AddListener(OnSelect);

    // Rows are reused for other pilots: a picture that arrives late belongs to whoever the row showed when it asked.
    private void SetAvatar(Sprite picture, string userId)
    {
        if (!avatar.Target.Exists() || Info?.uid != userId)
            return;

        avatar.SetSprite(picture);
        avatar.SetColor(Color.White);
    }
}
