/*
 * Draws one duel of the history and reports a press on it to the callback given to OnSelect. Show
 * writes at once what the match itself holds, then asks for the opponent's avatar and name, which
 * fill in when they arrive. Both answers are checked against the row's current model.
 */
using System.Globalization;
using Vantorel.Pvp;
using Vantorel.Pvp.Cache;
using Vantorel.Services.Cloud;

namespace Vantorel.Popups.Profile;

/// <summary>One duel of the history: the opponent, the mode and day, the outcome and what it paid.</summary>
public sealed class MatchInfoView : View<PvPMatchInfo>
{
    /// <summary>
    /// The quotes keep the slashes literal, where a bare slash would become the culture's own date
    /// separator.
    /// </summary>
    private const string DateFormat = "dd'/'MM'/'yyy";
    private static readonly Color winColor = new(1, 235 / 255f, 4 / 255f);
    private static readonly Color loseColor = new(1, 0, 0);

    public Image? opponentIcon;
    public TMPElement opponentNameText = new();
    public TMPElement gameModeText = new();
    public TMPElement gameTimeText = new();
    public TransformElement winGraphic = new();
    public TransformElement loseGraphic = new();
    public TransformElement hightlightGraphic = new();
    public TMPElement pointChangeText = new();
    public ItemView? rewardView;
    public ButtonBase? selectButton;

    private Action<MatchInfoView>? onSelect;

    public TransformElement HightlightGraphic => hightlightGraphic;

    /// <summary>
    /// Keeps one callback, so a later call replaces the earlier one. Returning the row allows
    /// chaining.
    /// </summary>
    public MatchInfoView OnSelect(Action<MatchInfoView>? select)
    {
        onSelect = select;
        return this;
    }

    public override void Show()
    {
        var match = Model;
        // Placeholders go in first, so a row given another match does not keep the last opponent's
        // picture and name while the new ones load.
        opponentIcon.Present(null);
        opponentNameText.SetText("Generic/txt_unknown");
        gameModeText.SetText("PvP/txt_pvp_mode_param", true, match.Mode);
        gameTimeText.SetText(match.Time.ToString(DateFormat, CultureInfo.InvariantCulture), false);
        winGraphic.Target?.Active = match.Result;
        loseGraphic.Target?.Active = !match.Result;
        var color = match.Result ? winColor : loseColor;
        // The three sections are for positive, negative and zero: 12 reads "+12", -12 reads "-12"
        // and 0 reads "0". The colour follows the outcome, not this sign.
        pointChangeText.SetText(match.Point.ToString("+0;-0;0", CultureInfo.InvariantCulture), false);
        pointChangeText.Target?.color = color;
        if (rewardView is not null)
        {
            rewardView.SetModel(match.Reward);
            rewardView.Show();
            rewardView.itemAmount.Target?.color = color;
        }

        // The id is captured here because the row may hold another match by the time an answer
        // comes, and that answer must then be dropped.
        var opponent = match.Opponent;
        GameCenter.Instance.LoadUserAvatar(
            avatar =>
            {
                if (Model.Opponent == opponent)
                    opponentIcon.Present(avatar);
            },
            opponent
        );

        CacheUserData.TryGetUserPvPData(
            opponent,
            record =>
            {
                if (Model.Opponent == opponent)
                    opponentNameText.SetText(record.n, false);
            }
        );
    }

    protected override void OnCreate() => selectButton?.AddListener(() => onSelect?.Invoke(this));
}
