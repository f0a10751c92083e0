using Vantorel.Match;

namespace Vantorel.Services.Analytics;

/// <summary>Where in a match an event happened. Levels and waves count from 1; outside a match every part is missing.</summary>
public readonly record struct MatchContext(string? GameMode, int? Level, int? Wave, DifficultMode? Difficulty)
{
    // TODO(match): while GameInfor.IsInGamePlay(), answer Of(PrefData.ModePlay, PrefData.DifficultMode, the match's level index, its wave index)
    public static MatchContext Current => default;

    public static MatchContext Of(ModePlay mode, DifficultMode difficulty, int levelIndex, int waveIndex) =>
        new($"{mode} mode", levelIndex + 1, waveIndex + 1, difficulty);
}
