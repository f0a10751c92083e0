namespace Vantorel.Match;

/// <summary>Where a match stands. A revive leads from <see cref="Lose"/> back to <see cref="Playing"/>.</summary>
public enum GameState
{
    None,
    Playing,
    Win,
    Lose,
}
