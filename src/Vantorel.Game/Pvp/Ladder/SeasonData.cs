namespace Vantorel.Pvp.Ladder;

/// <summary>
/// The seasons in order, which one runs, and what the player has collected in it. The player's progress lives on
/// working copies of the seasons, so the shipped ones stay as written.
/// </summary>
public sealed class SeasonData : Asset, ISaveable
{
    public Season[] seasons = [];

    /// <summary>Counted from 1.</summary>
    public int currentSeason = 1;

    private Season[] runtimSeasons = [];

    public int SeasonCount => runtimSeasons.Length;

    public int CurrentSeason => currentSeason;

    /// <summary>The first season for a number that no season has.</summary>
    public Season? GetSeason(int n) =>
        n >= 1 && n <= SeasonCount ? runtimSeasons[n - 1] : runtimSeasons.FirstOrDefault();

    public Season? GetCurrentSeason() => GetSeason(currentSeason);

    public IEnumerable<Season> GetSeasons() => runtimSeasons;

    public Rank GetRankByScore(int score) => GetCurrentSeason()?.GetRankByScore(score) ?? new Rank();

    public Rank GetRankByLevel(int level) => GetCurrentSeason()?.GetRankByLevel(level) ?? new Rank();

    public void NextSeason() => SetSeason(currentSeason + 1);

    /// <summary>Moves on, carrying over each rank's rewards that were not collected.</summary>
    public void SetSeason(int n)
    {
        n = Math.Clamp(n, 1, Math.Max(1, SeasonCount));
        if (n == currentSeason)
            return;

        var (old, next) = (GetSeason(currentSeason), GetSeason(n));
        currentSeason = n;
        if (old is null || next is null)
            return;

        foreach (var was in old.ranks)
        {
            // A level that the next season lacks carries nothing, rather than into its rank for no points.
            var rank = Array.Find(next.ranks, each => each.level == was.level);
            if (rank is null)
                continue;

            if (!was.rewardCollected)
                rank.reward = Rank.Copy(was.reward);
            if (!was.seasonRewardCollected)
                rank.seasonReward = Rank.Copy(was.seasonReward);
            rank.rewardCollected = rank.seasonRewardCollected = false;
        }
    }

    /// <summary>The uncollected rewards of every rank that the player's points reach, lowest first.</summary>
    public IEnumerable<ItemStack> GetFinishSeasonRewards(bool setCollected)
    {
        var points = PrefSaver.UserPvpData.rp;
        foreach (var rank in GetCurrentSeason()?.ranks ?? [])
        {
            if (rank.scoreRange.x > points)
                continue;

            if (!rank.rewardCollected && rank.reward is { } reward)
            {
                if (setCollected)
                    rank.CollectReward();
                yield return reward;
            }

            if (!rank.seasonRewardCollected && rank.seasonReward is { } seasonReward)
            {
                if (setCollected)
                    rank.CollectSeasonReward();
                yield return seasonReward;
            }
        }
    }

    public string SaveToJson()
    {
        if (GetCurrentSeason() is not { } season)
            return "";

        return SavedJson.Write(new SaveData { s = currentSeason, d = [.. season.ranks.Select(RankSave.Of)] });
    }

    public void LoadFromJson(string? json)
    {
        var saved = string.IsNullOrEmpty(json) ? null : SavedJson.Read<SaveData>(json);
        if (saved is null || (saved.s == 0 && saved.d is not { Length: > 0 }))
        {
            SetSeason(1);
            return;
        }

        currentSeason = saved.s;
        if (GetSeason(currentSeason) is not { } season)
            return;

        foreach (var record in saved.d ?? [])
            record.ApplyTo(season.GetRankByLevel(record.l));
    }

    protected override void OnAssetLoaded() => runtimSeasons = [.. seasons.Select(season => season.Copy())];

    /// <summary>The saved form of a season.</summary>
    public sealed class SaveData
    {
        public int s;
        public RankSave[]? d;
    }

    /// <summary>The saved form of a rank. A missing reward is written as item 0 and read back as none.</summary>
    public sealed class RankSave
    {
        public int l;
        public bool rc;
        public bool src;
        public StackSave r = new();
        public StackSave s = new();
        public bool ic;

        public static RankSave Of(Rank rank) =>
            new()
            {
                l = rank.level,
                rc = rank.rewardCollected,
                src = rank.seasonRewardCollected,
                r = StackSave.Of(rank.reward),
                s = StackSave.Of(rank.seasonReward),
                ic = rank.IsChecked,
            };

        public void ApplyTo(Rank rank)
        {
            (rank.rewardCollected, rank.seasonRewardCollected, rank.IsChecked) = (rc, src, ic);
            (rank.reward, rank.seasonReward) = (r.ToStack(), s.ToStack());
        }
    }

    public sealed class StackSave
    {
        public int i;
        public int a;

        public static StackSave Of(ItemStack? stack) => new() { i = stack?.id ?? 0, a = stack?.amount ?? 0 };

        public ItemStack? ToStack() => i == 0 && a == 0 ? null : new ItemStack(i, a);
    }
}
