using Vantorel.Match;

namespace Vantorel.Core.Managers;

/// <summary>Counts the matches of this run, and paces the campaign's reward multipliers and offers by them.</summary>
public sealed class PlayListener : SingletonBind<PlayListener>
{
    private const int LevelsPerSpecialDraw = 3;
    private const int MatchesPerAttackOffer = 3;

    private readonly Dictionary<ModePlay, int> gamePlayed = [];
    private readonly ShuffleBag<int> campaignBonusBag = new([2, 3, 5]);
    private readonly ShuffleBag<int> campaignBonusSpecialBag = new([2, 2, 2, 2, 2, 2, 2, 2, 2, 10]);

    // A 3 that was drawn comes back three matches later, and a 5 five; one more joins it every so many matches until
    // one is drawn again.
    private int nextResetX3 = int.MaxValue;
    private int nextResetX5 = int.MaxValue;
    private int lastLevelCampaignPlayed;
    private int nextAttackX2;

    private int CampaignsPlayed => GetGamePlayed(ModePlay.Campaign);

    public int GetGamePlayed(ModePlay mode) => gamePlayed.GetValueOrDefault(mode);

    public void ResetGamePlayed(ModePlay mode) => gamePlayed.Remove(mode);

    /// <summary>Draws the multiplier that an advert would put on a won level's reward.</summary>
    public int GetBonusMuliple()
    {
        if (lastLevelCampaignPlayed != 0 && lastLevelCampaignPlayed % LevelsPerSpecialDraw == 0)
            return campaignBonusSpecialBag.Next();

        var multiplier = campaignBonusBag.Next();
        if (multiplier is 3 or 5)
        {
            campaignBonusBag.Remove(multiplier);
            NextResetOf(multiplier) = CampaignsPlayed + multiplier;
        }
        return multiplier;
    }

    /// <summary>Whether double attack may be offered. A yes holds back the next for a few matches.</summary>
    public bool CheckCanAttackX2()
    {
        if (CampaignsPlayed < nextAttackX2)
            return false;

        nextAttackX2 = CampaignsPlayed + MatchesPerAttackOffer;
        return true;
    }

    protected override void OnCreated() =>
        this.RegisterListener<EventKey.LevelStarted>(OnLevelStarted, untilDisable: false);

    private void OnLevelStarted(EventKey.LevelStarted started)
    {
        gamePlayed[started.Mode] = GetGamePlayed(started.Mode) + 1;
        Logs.LogFormat("Game played {0}: {1}", started.Mode, gamePlayed[started.Mode]);
        if (started.Mode != ModePlay.Campaign)
            return;

        lastLevelCampaignPlayed = started.Level;
        PutBackIfDue(3);
        PutBackIfDue(5);
    }

    private void PutBackIfDue(int multiplier)
    {
        if (CampaignsPlayed < NextResetOf(multiplier))
            return;

        campaignBonusBag.Add(multiplier);
        NextResetOf(multiplier) = CampaignsPlayed + multiplier;
    }

    private ref int NextResetOf(int multiplier) => ref multiplier == 3 ? ref nextResetX3 : ref nextResetX5;
}
