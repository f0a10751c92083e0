using Vantorel.Match;

namespace Vantorel.Services.Analytics;

/// <summary>Where in a match an event happened. Levels and waves count from 1; outside a match every part is missing.</summary>
public readonly record struct MatchContext(string? GameMode, int? Level, int? Wave, DifficultMode? Difficulty)
{
    public static MatchContext Current =>
        GameInfor.IsInGamePlay() && Game.Optional is { } game
            ? Of(game.CurrentModePlay, game.DifficultMode, game.GetLevelIndex, game.GetWaveIndex)
            : default;

    public static MatchContext Of(ModePlay mode, DifficultMode difficulty, int levelIndex, int waveIndex) =>
        new($"{mode} mode", levelIndex + 1, waveIndex + 1, difficulty);
}
