using Vantorel.Pvp.Ladder;

namespace Vantorel.Pvp;

/// <summary>
/// The bookkeeping of PvP: the chosen bet, the player's standing, the points that a match moves, and whether the
/// player can pay for the next one.
/// </summary>
public sealed class PvPCenter : SingletonFreeAlive<PvPCenter>
{
    public const string Mode = "1 vs 1";

    /// <summary>Extra points for a win after this many losses in a row; the last entry serves longer runs.</summary>
    public int[] pointsBonusStreak = [0, 0, 2, 3, 4, 5, 7];

    public string currentSeason = "Season 1";
    public string? currentRoom;
    public ItemStack currentBet = new(0, 1000);

    public PlayerInformation Infor { get; private set; } = new();

    public ItemStack CurrentBet
    {
        get => currentBet;
        set => currentBet = value;
    }

    public int RankPoint => Infor.rp;

    public string CurrentSeason => currentSeason;

    /// <summary>Above 0 after losses in a row, below 0 after wins in a row.</summary>
    public static int GetStreak() => PrefSaver.UserProfileData.GetStreak();

    public static int GetPlayConsecutiveWith(string opponent) =>
        PrefSaver.UserProfileData.GetPlayConsecutiveWith(opponent);

    /// <summary>How much of a match's points a repeated opponent takes away, or adds to a loss.</summary>
    public static float GetBonusConsecutive(int number) =>
        number switch
        {
            < 1 => 0,
            1 => 0.2f,
            2 => 0.25f,
            3 => 0.3f,
            4 => 0.35f,
            5 => 0.4f,
            _ => 0.6f,
        };

    public static bool IsDouble => PrefSaver.instance.DuplicationBetPvP > 0;

    public static int RewardMultiple => IsDouble ? 3 : 2;

    public static bool IsEnoughEnergy =>
        GameResource.PlayerInventory.GetItem(EnergyItemId).Amount
        >= GameResource.PvpLevelData.GetSpendStart(CombatPowerCalculator.TotalCombatPower()).Amount;

    public bool IsEnoughBet => GameResource.PlayerInventory.GetItem(currentBet.id).Amount >= currentBet.amount;

    public bool CanBet => IsEnoughEnergy && IsEnoughBet;

    private const int EnergyItemId = 21;

    public int CalculatePointWin(PvPPlayer player, PvPPlayer competitor)
    {
        var (mine, theirs, bonus) = Worth(player, competitor);
        var points = theirs - mine + bonus + 20;
        if (GetStreak() is var losses and >= 1)
            points += pointsBonusStreak[Math.Min(losses, pointsBonusStreak.Length - 1)];
        return points - Cut(points, competitor);
    }

    public int CalculatePointLose(PvPPlayer player, PvPPlayer competitor)
    {
        var (mine, theirs, bonus) = Worth(player, competitor);
        var points = mine - theirs + bonus + 15;
        if (GetStreak() is var wins and <= -1)
            points += pointsBonusStreak[Math.Min(-wins, pointsBonusStreak.Length - 1)];
        return -(points + Cut(points, competitor));
    }

    /// <summary>What a loss would really take from the player: no points below zero, and none once the season has ended.</summary>
    public int PointsTakenByLoss(PvPPlayer player, PvPPlayer competitor) =>
        SeverEventTimeListener.SeasonFinished ? 0 : Math.Clamp(-CalculatePointLose(player, competitor), 0, Infor.rp);

    /// <summary>Moves points, counters and streak, and keeps the match. The prize in the answer is the bet's win.</summary>
    public PvPMatchInfo FinishPvPMatch(bool isWin, PvPPlayer player, PvPPlayer competitor, int timePlay)
    {
        var points = isWin ? CalculatePointWin(player, competitor) : CalculatePointLose(player, competitor);
        var stake = new ItemStack(currentBet.id, currentBet.amount);
        var prize = new ItemStack(currentBet.id, currentBet.amount * RewardMultiple);
        var (opponent, today) = (competitor.UserId, Clock.Today);

        if (isWin && PrefSaver.instance.DuplicationBetPvP > 0)
            PrefSaver.instance.DuplicationBetPvP--;
        var before = Infor.rp;
        if (isWin)
            WinUpdatePvP(points);
        else
            LoseUpdatePvP(points);

        // The match tells the points that it really moved: a loss takes none below zero, and an ended season moves
        // none at all, whatever the formula gave.
        var moved = Infor.rp - before;
        PrefSaver.AddRecord(new PvPMatchInfo(Mode, isWin, moved, stake, opponent, timePlay, today));
        return new PvPMatchInfo(Mode, isWin, moved, prize, opponent, timePlay, today);
    }

    public void WinUpdatePvP(int points)
    {
        var before = GameResource.SeasonData.GetRankByScore(Infor.rp).level;
        Infor.mc++;
        Infor.mw++;
        if (!SeverEventTimeListener.SeasonFinished)
            Infor.rp += points;
        var after = GameResource.SeasonData.GetRankByScore(Infor.rp).level;
        Infor.ws = Math.Max(Infor.ws, 0) + 1;
        Save();
        if (before != after)
            EventDispatcher.Instance.Dispatch(EventKey.OnPvpRankChanged);
    }

    public void LoseUpdatePvP(int points)
    {
        Infor.mc++;
        if (!SeverEventTimeListener.SeasonFinished)
            Infor.rp += points;
        Infor.ws = Math.Min(Infor.ws, 0) - 1;
        Infor.rp = Math.Max(Infor.rp, 0);
        Save();
    }

    public void Save()
    {
        PrefSaver.SetPvPData(Infor);
        UpdatePlayerInfomation();
        if (PvPManager.HasInstance)
            PvPManager.Instance.LocalPlayer?.UpdatePvpData(PrefSaver.UserPvpData);

        if (!Logs.IsEnable())
            return;

        var matches = PrefSaver.UserProfileData.GetMatches().Index();
        var lines = matches.Select(each =>
            FormattableString.Invariant($"\nMatch {each.Index + 1} Point change :{each.Item.Point}")
        );
        Logs.Log(FormattableString.Invariant($"Cur point: {Infor.rp}") + string.Concat(lines));
    }

    /// <summary>Takes the stored standing, but for last season's points.</summary>
    public void UpdatePlayerInfomation()
    {
        Infor.Set(PrefSaver.UserPvpData);
        Logs.Log($"Player infor:  {Infor.n} {Infor.mw} {Infor.mc}");
    }

    public void SetTypeRoom(string newType)
    {
        currentRoom = newType;
        Log.Info("[PVP] select room " + newType);
    }

    public void JoinBetRoom(ItemStack newBet)
    {
        currentBet = newBet;
        PvPManager.Instance.JoinBetRoom(newBet.ToShortString());
        Log.Info($"[PVP] select room bet {currentRoom}_{newBet.ToShortString()} ({newBet})");
    }

    public PlayerRegisterModel GetPlayerRegister() => Infor.ToRegister();

    private (int Mine, int Theirs, int Bonus) Worth(PvPPlayer player, PvPPlayer competitor)
    {
        var season = GameResource.SeasonData;
        return (
            season.GetRankByScore(player.RankPoint).point,
            season.GetRankByScore(competitor.RankPoint).point,
            GameResource.GetAllLeagueRank()[GameResource.GetLeagueRank(Infor.cp)].pointBonus
        );
    }

    /// <summary>The share that a repeated opponent takes, rounded half to even.</summary>
    private static int Cut(int points, PvPPlayer competitor)
    {
        var share = GetBonusConsecutive(GetPlayConsecutiveWith(competitor.UserId)) * points;
        return (int)Math.Round((double)share, MidpointRounding.ToEven);
    }
}
