using Vantorel.Match;

namespace Vantorel.Characters;

/// <summary>The match as the fighters see it. It answers in the hangar too, where there is none.</summary>
public static class Battle
{
    public static bool IsPlaying => Game.Initialized && Game.Instance.IsState(GameState.Playing);

    /// <summary>There is a match, and it has not begun or is won or lost.</summary>
    public static bool IsHalted => Game.Initialized && !IsPlaying;
}
