namespace Vantorel.Pvp;

/// <summary>The end rules of a duel, as the judging player applies them once a second.</summary>
public static class PvPJudge
{
    /// <summary>Whether the local player has won, and by which rule; none while the match goes on.</summary>
    /// <param name="firstDeath">The battle second of the first death, or -1.</param>
    public static PvPVerdict? Decide(PvPPlayer local, PvPPlayer competitor, int timeOnGame, int firstDeath)
    {
        if (competitor.Life <= 0 && IsAhead(local, competitor))
            return new(true, PvPEnd.ShotDown, "the opponent died behind");
        if (local.Life <= 0 && IsAhead(competitor, local))
            return new(false, PvPEnd.ShotDown, "died behind the opponent");
        if (local.Life <= 0 && competitor.Life <= 0)
            return ByWaves(local, competitor, PvPEnd.ShotDown, "both died");
        if (firstDeath > 0 && timeOnGame - firstDeath >= PvPConfig.TimeWaitOtherPlayer)
            return ByWaves(local, competitor, PvPEnd.ShotDown, "time after the first death");

        var lead = local.Wave - competitor.Wave;
        if (lead >= PvPConfig.WaveLeadToWin)
            return new(true, PvPEnd.WaveLead, "a lead of waves");
        if (lead <= -PvPConfig.WaveLeadToWin)
            return new(false, PvPEnd.WaveLead, "behind by waves");

        return timeOnGame >= PvPConfig.TimerPerMatch
            ? ByWaves(local, competitor, PvPEnd.TimeUp, "time of the match")
            : null;
    }

    /// <summary>A higher wave, or the same wave and longer in it.</summary>
    public static bool IsAhead(PvPPlayer x, PvPPlayer y) => x.Wave > y.Wave || (x.Wave == y.Wave && x.Time > y.Time);

    /// <summary>A complete tie goes against the judge.</summary>
    private static PvPVerdict ByWaves(PvPPlayer local, PvPPlayer competitor, PvPEnd end, string why) =>
        new(local.Wave > competitor.Wave || (local.Wave == competitor.Wave && competitor.Time < local.Time), end, why);
}

/// <summary>A judged result: the winner, the rule as the result screen names it, and as the log does.</summary>
public readonly record struct PvPVerdict(bool IsWin, PvPEnd End, string Condition);
