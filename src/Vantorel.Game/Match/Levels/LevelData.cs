namespace Vantorel.Match.Levels;

/// <summary>One difficulty of a campaign level.</summary>
public class DifficultData
{
    /// <summary>The stars that it takes to play.</summary>
    public int statRequire;
    public int firstWinCount;
    public bool hasWin;
}

/// <summary>A level of the campaign: its waves, its cost and rewards, and how far the player has got on it.</summary>
public class LevelData : IIngamePreloadable
{
    private const int HardestIndex = (int)DifficultMode.Crazy - 1;

    public DifficultData[] difficultData = [new(), new(), new()];
    public List<WaveData> waveDatas = [];

    /// <summary>Offered once, when the level is won.</summary>
    public ItemStack specialReward = new();
    public ItemStack spendStart = new();

    /// <summary>Given with the first win at each difficulty.</summary>
    public ItemStack chipDropBoss = new();

    /// <summary>The index of the hardest difficulty that wins have opened, whatever stars it takes.</summary>
    public int CurrentDifficult
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            EventDispatcher.Instance.Dispatch(EventKey.OnStarCollected);
        }
    }

    public bool CollectedSpecialReward { get; set; }
    public int TimeConsecutiveLose { get; set; }

    public ItemStack SpecialReward => specialReward;
    public ItemStack SpendStart => spendStart;
    public ItemStack ChipDropBoss => chipDropBoss;

    /// <summary>The index of the hardest difficulty that can be played.</summary>
    public int HighestDifficultUnlocked
    {
        get
        {
            var index = CurrentDifficult;
            while (index > 0 && !HasStarsFor((DifficultMode)(index + 1)))
                index--;
            return index;
        }
    }

    public int StarCollected => difficultData.Count(difficult => difficult.hasWin);
    public bool HasWin => StarCollected > 0;

    public int WaveCount => waveDatas.Count;
    public int WaveCountWithoutBoss => waveDatas is [.., { type: WaveType.Boss }] ? WaveCount - 1 : WaveCount;

    public DifficultData GetDifficult(DifficultMode difficult) => difficultData[(int)difficult - 1];

    public int DifficultRequireStat(DifficultMode difficult) => GetDifficult(difficult).statRequire;

    public bool IsUnlockedDifficult(DifficultMode difficult) =>
        CurrentDifficult >= (int)difficult - 1 && HasStarsFor(difficult);

    public bool IsNewUnlockedDifficult(DifficultMode difficult) =>
        CurrentDifficult == (int)difficult - 1 && HasStarsFor(difficult);

    public bool IsPassedDifficult(DifficultMode difficult) =>
        CurrentDifficult > (int)difficult - 1 && HasStarsFor(difficult);

    public bool HasWaveType(WaveType type) => waveDatas.Exists(wave => wave.type == type);

    public WaveData? GetWave(int index) => waveDatas.ElementAtOrDefault(index);

    /// <summary>Earns the difficulty's star and opens the next one. True if it had never been won before.</summary>
    public bool RecordWin(DifficultMode difficult)
    {
        var won = GetDifficult(difficult);
        var isFirstWin = !won.hasWin;
        if (isFirstWin)
        {
            won.hasWin = true;
            won.firstWinCount++;
        }

        if (CurrentDifficult < HardestIndex && (int)difficult - 1 >= CurrentDifficult)
            CurrentDifficult++;
        return isFirstWin;
    }

    public void PreloadStartIngame() => waveDatas.ForEach(wave => wave.PreloadStartIngame());

    private bool HasStarsFor(DifficultMode difficult) =>
        PrefData.NumberStarCollected >= DifficultRequireStat(difficult);
}
