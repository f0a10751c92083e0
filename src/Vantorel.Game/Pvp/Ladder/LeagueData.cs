namespace Vantorel.Pvp.Ladder;

/// <summary>The leagues, weakest first.</summary>
public sealed class LeagueData : Asset
{
    public League[] leagues = [];

    public int LeagueCount => leagues.Length;

    public IEnumerable<League> GetLeagues() => leagues;

    public IEnumerable<League> GetReverstLeagues() => leagues.Reverse();

    /// <summary>None when no league holds the player's combat power.</summary>
    public League? GetCurrentLeague() => GetLeague(CombatPowerCalculator.TotalCombatPower());

    public League? GetLeague(int power) => Array.Find(leagues, league => league.Holds(power));
}
