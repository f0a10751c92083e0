namespace Vantorel.Match.Scenery;

/// <summary>Puts up the background of the match: in the campaign a new one every four levels.</summary>
public sealed class BackgroundInGameController : Component
{
    private const int LevelsPerBackground = 4;

    public required ParalaxRunner defaultParalax;
    public List<ParalaxRunner> campaignParalaxs = [];
    public required ParalaxRunner bossbattleParalax;

    public ParalaxRunner? CurrentParalax { get; private set; }

    /// <summary>The campaign's backgrounds in order, then the boss battles', then the default.</summary>
    public IEnumerable<ParalaxRunner> GetParalaxRunners() => [.. campaignParalaxs, bossbattleParalax, defaultParalax];

    /// <summary>The campaign background of a level, counted from 0.</summary>
    public ParalaxRunner? CampaignParalax(int levelIndex) =>
        campaignParalaxs.Count == 0
            ? null
            : campaignParalaxs[(int)((uint)(levelIndex / LevelsPerBackground) % (uint)campaignParalaxs.Count)];

    public void ShowParalax(ParalaxRunner template)
    {
        CurrentParalax?.Object.Destroy();
        CurrentParalax = template.Copy(Object);
    }

    public void ShowParalaxCampaign() => ShowParalax(CampaignParalax(PrefData.CurrentLevelCampain) ?? defaultParalax);

    public void ShowParalaxDefault() => ShowParalax(defaultParalax);

    public void ShowParalaxBossBattle() => ShowParalax(bossbattleParalax);

    protected override void OnCreate()
    {
        switch (PrefData.ModePlay)
        {
            case ModePlay.Campaign:
                ShowParalaxCampaign();
                break;
            case ModePlay.BossBattle:
                ShowParalaxBossBattle();
                break;
            default:
                ShowParalaxDefault();
                break;
        }
    }
}
